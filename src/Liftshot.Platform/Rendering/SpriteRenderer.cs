using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform; a negative scale mirrors it.</summary>
public sealed class SpriteRenderer : Behaviour, IColorTarget, IRecyclable
{
    private Tuple<Sprite?, Color, int, bool>? built;

    internal override BehaviourFamily Family => BehaviourFamily.Renderer;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.white;

    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    void IRecyclable.KeepBuiltState() => built = Tuple.Create(Sprite, Color, SortingOrder, FlipX);

    void IRecyclable.RestoreBuiltState() => (Sprite, Color, SortingOrder, FlipX) = built!;
}
