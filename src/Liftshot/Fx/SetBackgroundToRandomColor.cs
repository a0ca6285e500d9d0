using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Fx;

/// <summary>Gives a picture a random dark, opaque colour at start, so each floor looks its own.</summary>
public sealed class SetBackgroundToRandomColor : Behaviour
{
    private const float MaxValue = 0.3f;

    public SpriteRenderer? sr;

    protected override void Start()
    {
        if (!sr.Alive())
        {
            return;
        }
        var hue = Random.Range(0f, 1f);
        var saturation = Random.Range(0f, 1f);
        var value = Random.Range(0f, MaxValue);
        sr.Color = Color.FromHsv(hue, saturation, value, 1);
    }
}
