using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>Gives each thug one of the hair pictures, all equally likely.</summary>
public sealed class ThugHair : Behaviour, IRecyclable
{
    public Sprite[] hairSprites = Array.Empty<Sprite>();
    public SpriteRenderer? hairSpriteRenderer;

    protected override void Start()
    {
        if (hairSprites.Length == 0 || hairSpriteRenderer == null)
        {
            return;
        }
        hairSpriteRenderer.Sprite = hairSprites[Random.Range(0, hairSprites.Length)];
    }

    // The pick lives in the hair's picture, which puts itself back.
    void IRecyclable.KeepBuiltState() { }

    void IRecyclable.RestoreBuiltState() { }
}
