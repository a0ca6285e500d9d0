/*
 * Draws four UI pictures, each on its own 64×64 canvas: shapes first, then two outline passes in
 * ink, the second with diagonals, then ToSprite. The outlines come after the shapes because they
 * ring what is already drawn; a shape added later would have no ring.
 */
using Liftshot.Platform.Rendering;
using static Liftshot.Content.Art.Palette;

namespace Liftshot.Content.Art;

/// <summary>64×64 UI icons: white shapes with a dark ring so they read on any button.</summary>
internal static class IconArt
{
    public static Sprite Music()
    {
        var c = new PixelCanvas(64, 64);
        c.FillEllipse(10, 40, 16, 12, White);
        c.FillEllipse(36, 34, 16, 12, White);
        c.Fill(21, 14, 5, 32, White);
        c.Fill(47, 8, 5, 32, White);
        c.Polygon([21f, 12f, 52f, 5f, 52f, 14f, 21f, 21f], White);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite("icon music", 1f);
    }

    public static Sprite Sound()
    {
        var c = new PixelCanvas(64, 64);
        c.Fill(8, 24, 10, 16, White);
        c.Polygon([17f, 24f, 32f, 10f, 32f, 54f, 17f, 40f], White);
        // The waves are arcs about (32, 32) with angles in radians, so -0.8 to 0.8 straddles zero
        // and opens to the right, away from the horn.
        c.Ring(32f, 32f, 8f, 13f, -0.8f, 0.8f, White);
        c.Ring(32f, 32f, 18f, 23f, -0.9f, 0.9f, White);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite("icon sound", 1f);
    }

    /// <summary>A red slash laid over an icon to show it is switched off.</summary>
    public static Sprite Off()
    {
        var c = new PixelCanvas(64, 64);
        c.Stroke(8f, 8f, 56f, 56f, 9f, Red);
        c.Stroke(10f, 9f, 55f, 54f, 3f, RedLight);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite("icon off", 1f);
    }

    public static Sprite Mouse()
    {
        var c = new PixelCanvas(64, 64);
        c.Line(32, 2, 32, 10, White, 3);
        c.RoundRect(16, 10, 32, 48, 15, White);
        // The red button goes over the white body but before the ink lines at x 31 and y 28, which
        // then give it straight edges.
        c.Polygon([19f, 13f, 31f, 11f, 31f, 28f, 17f, 28f], Red);
        c.Fill(31, 10, 2, 19, Palette.Ink);
        c.Fill(16, 28, 32, 2, Palette.Ink);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite("mouse icon", 1f);
    }
}
