using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>64×64 UI icons: white shapes with a dark ring so they read on any button.</summary>
internal static class IconArt
{
    /// <summary>The sides of the pictures in the Windows icon file: the title bar's, the task bar's, Explorer's lists and its large tiles.</summary>
    public static readonly int[] WindowsSizes = [16, 32, 48, 256];

    /// <summary>
    /// The game's own icon for the window, the task bar and the desktop: a lit lift, its up-lamp
    /// and the aim laser, drawn on 64×64 and shown at <paramref name="size"/> a side (128 on the
    /// window): whole multiples repeat each pixel, so they stay sharp; smaller sizes average.
    /// </summary>
    public static Sprite App(int size = 128) => Resample.Area(AppDrawn(), size, size).ToSprite("app icon", 1f);

    /// <summary>The icon at each of <see cref="WindowsSizes"/>.</summary>
    public static Sprite[] AppForWindows() => Array.ConvertAll(WindowsSizes, size => App(size));

    private static PixelCanvas AppDrawn()
    {
        var c = new PixelCanvas(64, 64);
        c.RoundRect(0, 0, 64, 64, 12, Palette.Ink);
        c.RoundRect(2, 2, 60, 60, 10, C(62, 38, 84));
        c.Fill(2, 54, 60, 6, C(120, 24, 48));
        // The lift: a steel frame, its doors parted on a gold-lit car.
        c.Fill(13, 19, 38, 37, Palette.Ink);
        c.Fill(15, 21, 34, 35, Steel);
        c.Fill(18, 24, 28, 32, Gold);
        c.Fill(18, 24, 9, 32, C(118, 126, 140));
        c.Fill(37, 24, 9, 32, C(118, 126, 140));
        c.Fill(26, 24, 1, 32, Palette.Ink);
        c.Fill(37, 24, 1, 32, Palette.Ink);
        // The up-lamp over the doors.
        c.RoundRect(22, 6, 20, 11, 4, Palette.Ink);
        c.RoundRect(24, 8, 16, 7, 3, Brass);
        c.Polygon([27f, 14f, 32f, 9f, 37f, 14f], Gold);
        // The aim laser across the car, its dot on the right.
        c.Fill(6, 41, 46, 3, Palette.Ink);
        c.Fill(6, 42, 46, 1, Laser);
        c.Disc(53.5f, 42.5f, 4f, Palette.Ink);
        c.Disc(53.5f, 42.5f, 3f, Laser);
        c.Disc(53.5f, 42.5f, 1.2f, White);
        return c;
    }

    public static Sprite Music(string name)
    {
        var c = new PixelCanvas(64, 64);
        c.FillEllipse(10, 40, 16, 12, White);
        c.FillEllipse(36, 34, 16, 12, White);
        c.Fill(21, 14, 5, 32, White);
        c.Fill(47, 8, 5, 32, White);
        c.Polygon([21f, 12f, 52f, 5f, 52f, 14f, 21f, 21f], White);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite(name, 1f);
    }

    public static Sprite Sound(string name)
    {
        var c = new PixelCanvas(64, 64);
        c.Fill(8, 24, 10, 16, White);
        c.Polygon([17f, 24f, 32f, 10f, 32f, 54f, 17f, 40f], White);
        c.Ring(32f, 32f, 8f, 13f, -0.8f, 0.8f, White);
        c.Ring(32f, 32f, 18f, 23f, -0.9f, 0.9f, White);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite(name, 1f);
    }

    /// <summary>A red slash laid over an icon to show it is switched off.</summary>
    public static Sprite Off(string name)
    {
        var c = new PixelCanvas(64, 64);
        c.Stroke(8f, 8f, 56f, 56f, 9f, Red);
        c.Stroke(10f, 9f, 55f, 54f, 3f, RedLight);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite(name, 1f);
    }

    public static Sprite Mouse(string name)
    {
        var c = new PixelCanvas(64, 64);
        c.Line(32, 2, 32, 10, White, 3);
        c.RoundRect(16, 10, 32, 48, 15, White);
        c.Polygon([19f, 13f, 31f, 11f, 31f, 28f, 17f, 28f], Red);
        c.Fill(31, 10, 2, 19, Palette.Ink);
        c.Fill(16, 28, 32, 2, Palette.Ink);
        c.Outline(Palette.Ink);
        c.Outline(Palette.Ink, diagonals: true);
        return c.ToSprite(name, 1f);
    }
}
