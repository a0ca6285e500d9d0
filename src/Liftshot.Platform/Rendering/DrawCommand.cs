using System.Numerics;

namespace Liftshot.Platform.Rendering;

/// <summary>
/// One thing to draw, already in logical screen pixels (540×960, origin top-left, y down).
/// Quads turn about their pivot; rotation is in degrees, clockwise on screen.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public Vector2 End;
    public float Width;
    public string? Text;
    public float FontSize;
    public TextAlign Align;

    /// <summary>Name of the object drawn (tests ask which things are visible).</summary>
    public string? ObjectName;

    /// <summary>Drawn with a highlight frame (the keyboard's current button).</summary>
    public bool Highlight;
}
