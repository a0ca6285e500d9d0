using System.Numerics;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Where the fixed portrait screen sits in a window of any shape: scaled by the smaller of
/// the two ratios, centred on whole pixels, black bars around it.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public float Width => ScreenSpace.Width * Scale;

    public float Height => ScreenSpace.Height * Scale;

    /// <summary>A minimised window has no size; the screen is then kept at scale 1 so nothing divides by zero.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        if (!(windowWidth > 0) || !(windowHeight > 0))
        {
            return new Letterbox(1, 0, 0);
        }
        var scale = MathF.Min(windowWidth / ScreenSpace.Width, windowHeight / ScreenSpace.Height);
        var x = MathF.Floor((windowWidth - (ScreenSpace.Width * scale)) / 2);
        var y = MathF.Floor((windowHeight - (ScreenSpace.Height * scale)) / 2);
        return new Letterbox(scale, x, y);
    }

    /// <summary>A window position (the mouse, a touch) in logical screen pixels.</summary>
    public Vector2 ToLogical(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>False for a point in the black bars.</summary>
    public static bool OnScreen(Vector2 logical) =>
        logical.X >= 0 && logical.X < ScreenSpace.Width && logical.Y >= 0 && logical.Y < ScreenSpace.Height;
}
