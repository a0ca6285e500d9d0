using System.Numerics;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// A rectangle of the UI, filled with its colour or a sprite. Disabled, it is neither drawn nor
/// pressed; it also marks where its object can be pressed.
/// </summary>
public sealed class UiImage : Behaviour, IColorTarget
{
    internal override BehaviourFamily Family => BehaviourFamily.Renderer;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.white;

    /// <summary>Width and height in logical pixels at scale 1.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Whether presses stop here (a backdrop that only decorates says no).</summary>
    public bool RaycastTarget { get; set; } = true;

    public int SortingOrder { get; set; }
}
