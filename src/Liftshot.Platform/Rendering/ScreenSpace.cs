using System.Numerics;

namespace Liftshot.Platform.Rendering;

/// <summary>The fixed portrait screen and the mappings between world, UI and screen pixels.</summary>
public static class ScreenSpace
{
    public const float Width = 540;
    public const float Height = 960;

    /// <summary>UI space: pixels, origin at the centre, y up. Screen: pixels, origin top-left, y down.</summary>
    public static Vector2 UiToScreen(Vector2 ui) => new((Width / 2) + ui.X, (Height / 2) - ui.Y);

    public static Vector2 ScreenToUi(Vector2 screen) => new(screen.X - (Width / 2), (Height / 2) - screen.Y);

    public static float PixelsPerUnit(float orthographicSize) => Height / (2 * orthographicSize);

    public static Vector2 WorldToScreen(Vector2 world, Vector2 camera, float orthographicSize)
    {
        var ppu = PixelsPerUnit(orthographicSize);
        return new((Width / 2) + ((world.X - camera.X) * ppu), (Height / 2) - ((world.Y - camera.Y) * ppu));
    }

    public static Vector2 ScreenToWorld(Vector2 screen, Vector2 camera, float orthographicSize)
    {
        var ppu = PixelsPerUnit(orthographicSize);
        return new(camera.X + ((screen.X - (Width / 2)) / ppu), camera.Y - ((screen.Y - (Height / 2)) / ppu));
    }
}
