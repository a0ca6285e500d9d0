using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>Buttons and panels of the screens, in UI pixels (one pixel a unit).</summary>
internal static class UiArt
{
    /// <summary>Screen pixels per art pixel on the buttons: the same chunky pixel as the hallway and the gunman.</summary>
    private const int Chunk = 3;

    /// <summary>
    /// A button face in the game's pixel art, like a brass-screwed plate of a lift's panel: a dark
    /// outline with stepped corners, a pale face lit along its top, a deeper lip below (it is a
    /// key, pressed in when pushed) and a screw at each end. Neutral greys, so the UI tints it.
    /// </summary>
    public static Sprite Button(string name, int w, int h)
    {
        var sw = w / Chunk;
        var sh = h / Chunk;
        var small = new PixelCanvas(sw, sh);
        const int lip = 4;
        Plate(small, 0, 0, sw, sh, Palette.Ink);
        Plate(small, 1, 1, sw - 2, sh - 2, Grey(0.56f));
        Plate(small, 1, 1, sw - 2, sh - 2 - lip, Grey(0.93f));
        small.HLine(3, 2, sw - 6, Grey(1f));
        small.HLine(2, sh - 2 - lip, sw - 4, Grey(0.74f));
        small.HLine(3, sh - 2, sw - 6, Grey(0.42f));
        if (sw >= 24)
        {
            Screw(small, 4, (sh - lip) / 2);
            Screw(small, sw - 5, (sh - lip) / 2);
        }
        var c = new PixelCanvas(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                c.Set(x, y, small.Get(Math.Min(sw - 1, x / Chunk), Math.Min(sh - 1, y / Chunk)));
            }
        }
        return c.ToSprite(name, 1f);
    }

    /// <summary>A filled rectangle whose corners are cut in two steps, the pixel-art rounding.</summary>
    private static void Plate(PixelCanvas c, int x, int y, int w, int h, Color col)
    {
        c.Fill(x + 2, y, w - 4, h, col);
        c.Fill(x + 1, y + 1, w - 2, h - 2, col);
        c.Fill(x, y + 2, w, h - 4, col);
    }

    private static void Screw(PixelCanvas c, int x, int y)
    {
        c.Set(x, y, Grey(0.5f));
        c.Set(x - 1, y, Grey(0.7f));
        c.Set(x + 1, y, Grey(0.7f));
        c.Set(x, y - 1, Grey(0.7f));
        c.Set(x, y + 1, Grey(0.62f));
    }

    /// <summary>The big round red fire button with a white crosshair, 200×200.</summary>
    public static Sprite ShootButton(string name)
    {
        var c = new PixelCanvas(200, 200);
        c.Disc(100f, 100f, 99f, Palette.Ink);
        c.Disc(100f, 104f, 93f, RedDark);
        for (var y = 0; y < 200; y++)
        {
            for (var x = 0; x < 200; x++)
            {
                var dx = x + 0.5f - 100f;
                var dy = y + 0.5f - 96f;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d <= 88f)
                {
                    var hx = x + 0.5f - 72f;
                    var hy = y + 0.5f - 64f;
                    var light = 1f - (MathF.Sqrt((hx * hx) + (hy * hy)) / 170f);
                    c.Set(x, y, Color.Lerp(Red, RedLight, Math.Clamp(light, 0f, 1f) * 0.8f));
                }
            }
        }
        var cross = White.WithAlpha(0.95f);
        c.Ring(100f, 96f, 40f, 48f, -MathF.PI, MathF.PI, cross);
        c.Fill(96, 32, 8, 40, cross);
        c.Fill(96, 120, 8, 40, cross);
        c.Fill(36, 92, 40, 8, cross);
        c.Fill(124, 92, 40, 8, cross);
        c.Disc(100f, 96f, 6f, cross);
        c.Ring(100f, 96f, 78f, 86f, -2.7f, -1.9f, White.WithAlpha(0.35f));
        return c.ToSprite(name, 1f);
    }

    /// <summary>A 480×640 dark see-through panel with a rounded rim.</summary>
    public static Sprite PanelBackground(string name)
    {
        const int w = 480, h = 640, r = 28, rim = 4;
        var c = new PixelCanvas(w, h);
        var body = Panel.WithAlpha(0.88f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (!Shapes.InRound(x, y, w, h, r))
                {
                    continue;
                }
                var inside = x >= rim && y >= rim && x < w - rim && y < h - rim && Shapes.InRound(x - rim, y - rim, w - (2 * rim), h - (2 * rim), r - rim);
                c.Set(x, y, inside ? body : PanelEdge);
            }
        }
        c.HLine(r, 8, w - (2 * r), PanelEdge.WithAlpha(0.6f));
        return c.ToSprite(name, 1f);
    }

    /// <summary>A keyboard key-cap with its name in our letters.</summary>
    public static Sprite Key(string name, string label, int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.RoundRect(0, 0, w, h, 12, Palette.Ink);
        c.RoundRect(3, 3, w - 6, h - 6, 10, C(120, 120, 132));
        c.RoundRect(7, 5, w - 14, h - 18, 8, C(236, 236, 242));
        c.HLine(15, 7, w - 30, White);
        var scale = 4;
        PixelFont.Draw(c, (w - PixelFont.Measure(label, scale)) / 2, 5 + (((h - 18) - (PixelFont.GlyphHeight * scale)) / 2), label, C(44, 44, 56), scale);
        return c.ToSprite(name, 1f);
    }

    private static Color Grey(float v) => new(v, v, v, 1f);
}
