using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// A line (or lines) of text at its object's position: in logical pixels under a canvas, in
/// world units elsewhere (the elevator's floor number).
/// </summary>
public sealed class TextLabel : Behaviour, IColorTarget, IRecyclable
{
    private Tuple<string, Color, float, TextAlign, int>? built;

    internal override BehaviourFamily Family => BehaviourFamily.Renderer;

    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.white;

    /// <summary>Letter height: pixels under a canvas, world units in the world.</summary>
    public float FontSize { get; set; } = 32;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public int SortingOrder { get; set; }

    void IRecyclable.KeepBuiltState() => built = Tuple.Create(Text, Color, FontSize, Alignment, SortingOrder);

    void IRecyclable.RestoreBuiltState() => (Text, Color, FontSize, Alignment, SortingOrder) = built!;
}
