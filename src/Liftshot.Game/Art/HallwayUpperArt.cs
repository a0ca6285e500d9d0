using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>
/// The hallway above the lift, drawn over the tinted wall in its own colours: the ceiling with
/// its row of lamps, two night windows on the city, and a brass sconce beside each.
/// 192×150 px, the top edge at the top of the wall.
/// </summary>
internal static class HallwayUpperArt
{
    public const float PixelsPerUnit = 32f;
    public const int Width = 192;
    public const int Height = 150;

    private static readonly Color Ceiling = Color.FromBytes(34, 28, 30);
    private static readonly Color CeilingEdge = Color.FromBytes(70, 58, 52);
    private static readonly Color LampWarm = Color.FromBytes(255, 226, 160);
    private static readonly Color Frame = Color.FromBytes(92, 64, 44);
    private static readonly Color FrameLight = Color.FromBytes(140, 100, 66);
    private static readonly Color Night = Color.FromBytes(24, 32, 64);
    private static readonly Color NightLow = Color.FromBytes(44, 50, 90);
    private static readonly Color City = Color.FromBytes(16, 18, 34);
    private static readonly Color Brass = Color.FromBytes(214, 170, 84);

    public static Sprite Upper(string name)
    {
        var c = new PixelCanvas(Width, Height);
        CeilingWithLamps(c);
        Window(c, 14);
        Window(c, Width - 14 - 40);
        Sconce(c, 64);
        Sconce(c, Width - 64 - 5);
        return c.ToSprite(name, PixelsPerUnit, new System.Numerics.Vector2(0.5f, 1f));
    }

    private static void CeilingWithLamps(PixelCanvas c)
    {
        c.Fill(0, 0, Width, 10, Ceiling);
        c.HLine(0, 10, Width, CeilingEdge);
        for (var x = 16; x < Width; x += 40)
        {
            c.Fill(x, 8, 12, 3, LampWarm);
            // A soft cone of light down the wall under each lamp.
            for (var y = 11; y < 26; y++)
            {
                var spread = (y - 11) / 3;
                c.Fill(x - spread, y, 12 + (2 * spread), 1, LampWarm.WithAlpha(0.16f * (26 - y) / 15f));
            }
        }
    }

    private static void Window(PixelCanvas c, int x)
    {
        const int y = 70;
        c.Fill(x, y, 40, 52, Frame);
        c.Fill(x + 3, y + 3, 34, 46, Night);
        c.Fill(x + 3, y + 33, 34, 16, NightLow);
        // The city's blocks against the sky, with a few lit windows.
        ReadOnlySpan<int> blocks = [0, 14, 6, 22, 12, 9, 20, 26, 27, 16];
        for (var i = 0; i < blocks.Length; i += 2)
        {
            var bx = x + 3 + blocks[i];
            var h = blocks[i + 1];
            c.Fill(bx, y + 49 - h, 7, h, City);
            for (var wy = y + 51 - h; wy < y + 47; wy += 4)
            {
                if (((bx + wy) % 3) == 0)
                {
                    c.Set(bx + 2, wy, LampWarm);
                }
            }
        }
        c.Fill(x + 19, y + 3, 2, 46, Frame);
        c.Fill(x + 3, y + 24, 34, 2, Frame);
        c.HLine(x, y, 40, FrameLight);
        c.Fill(x - 2, y + 52, 44, 3, FrameLight);
    }

    private static void Sconce(PixelCanvas c, int x)
    {
        const int y = 84;
        c.Fill(x + 1, y + 8, 3, 10, Brass);
        c.Fill(x, y + 2, 5, 6, LampWarm);
        c.Fill(x - 1, y, 7, 2, Brass);
        c.Disc(x + 2.5f, y + 5f, 6f, LampWarm.WithAlpha(0.12f));
    }
}
