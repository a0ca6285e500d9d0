using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The wall-jumping bird and the bricks and ledges it climbs.</summary>
internal static class JumperArt
{
    public const float PixelsPerUnit = 32f;

    /// <summary>A round yellow bird facing right, 26×26 px.</summary>
    public static Sprite Jumper(string name)
    {
        var c = new PixelCanvas(26, 26);
        c.Disc(12f, 13.5f, 10.5f, Bird);
        c.FillEllipse(7, 14, 13, 9, C(255, 232, 140));
        c.Polygon([21f, 11f, 25f, 13.5f, 21f, 16f], Beak);
        c.Fill(8, 23, 2, 2, Beak);
        c.Fill(14, 23, 2, 2, Beak);
        c.FillEllipse(3, 12, 9, 6, BirdShade);
        c.Fill(14, 6, 6, 6, White);
        c.Fill(17, 8, 2, 3, Palette.Ink);
        c.Line(8, 3, 11, 5, BirdShade, 2);
        c.Outline(Palette.Ink);
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>One unit of running-bond brick that tiles in both directions.</summary>
    public static Sprite WallTile(string name)
    {
        var c = new PixelCanvas(32, 32);
        c.Fill(0, 0, 32, 32, Mortar);
        for (var row = 0; row < 4; row++)
        {
            var offset = row % 2 == 0 ? 0 : 8;
            for (var b = -1; b < 2; b++)
            {
                var x = offset + (b * 16);
                DrawBrick(c, x, row * 8, (row * 3) + b);
            }
        }
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>A 32×16 px stone ledge, tileable side by side.</summary>
    public static Sprite LedgeTile(string name)
    {
        var c = new PixelCanvas(32, 16);
        c.Fill(0, 0, 32, 16, SteelDark);
        c.Fill(0, 0, 32, 3, SteelLight);
        c.Fill(0, 3, 32, 9, Steel);
        c.HLine(0, 12, 32, SteelDeep);
        c.Fill(0, 13, 32, 3, SteelDeep.WithAlpha(0.9f));
        c.VLine(15, 3, 9, SteelDark);
        c.VLine(31, 3, 9, SteelDark);
        c.Set(4, 6, SteelLight);
        c.Set(22, 8, SteelLight);
        c.Set(27, 5, SteelDark);
        return c.ToSprite(name, PixelsPerUnit);
    }

    private static void DrawBrick(PixelCanvas c, int x, int y, int seed)
    {
        var tone = 0.9f + (0.2f * Paint.Grain(seed, 1, 9));
        for (var yy = y; yy < y + 7; yy++)
        {
            for (var xx = x; xx < x + 15; xx++)
            {
                var col = Brick.Scale(tone);
                if (yy == y)
                {
                    col = BrickLight.Scale(tone);
                }
                else if (yy == y + 6)
                {
                    col = BrickDark;
                }
                else if (Paint.Grain(xx, yy, seed) > 0.85f)
                {
                    col = col.Scale(0.85f);
                }
                c.Set(((xx % 32) + 32) % 32, yy, col);
            }
        }
    }

    /// <summary>
    /// The shaft's signs, painted on its back wall: the heights 10, 20 … 50 m faint, then "TOP"
    /// in gold, in our own letters two pixels a dot; each is named after the set and its words
    /// ("sign 10 m", "sign top").
    /// </summary>
    public static Sprite[] Signs(string name)
    {
        var faint = C(150, 156, 196, 96);
        var signs = new Sprite[6];
        for (var i = 0; i < 5; i++)
        {
            signs[i] = Sign(name + " " + ((i + 1) * 10) + " m", ((i + 1) * 10) + " M", faint);
        }
        signs[5] = Sign(name + " top", "TOP", Gold);
        return signs;
    }

    private static Sprite Sign(string name, string text, Platform.Color color)
    {
        const int scale = 2;
        var c = new PixelCanvas(PixelFont.Measure(text, scale), PixelFont.GlyphHeight * scale);
        PixelFont.Draw(c, 0, 0, text, color, scale);
        return c.ToSprite(name, PixelsPerUnit);
    }
}
