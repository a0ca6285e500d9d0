/*
 * Paints control faces and a panel as stacked layers, darkest or widest first, with smaller shapes
 * set over them so that the uncovered edges read as rims and thickness. Button and Key take their
 * size from the caller, while the other two are fixed and their coordinates hold only for that
 * size. Sprites are made at the end, when the canvas is complete.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Content.Art.Palette;

namespace Liftshot.Content.Art;

/// <summary>Buttons and panels of the screens, in UI pixels (one pixel a unit).</summary>
internal static class UiArt
{
    /// <summary>A light grey rounded button face with a bevel; the UI tints it.</summary>
    public static Sprite Button(string name, int w, int h)
    {
        var c = new PixelCanvas(w, h);
        const int r = 18;
        c.RoundRect(0, 0, w, h, r, Grey(0.3f));
        c.RoundRect(3, 3, w - 6, h - 6, r - 3, Grey(0.62f));
        // The face stops 8 pixels above the bottom of the mid-grey layer, leaving a lip below. Its
        // grey falls from 1 to about 0.84: with h = 64 the last row is 52, t is 49/50 and v is
        // 0.843.
        for (var y = 3; y < h - 11; y++)
        {
            var t = (y - 3f) / (h - 14f);
            var v = 1f - (0.16f * t);
            for (var x = 3; x < w - 3; x++)
            {
                if (Shapes.InRound(x - 3, y - 3, w - 6, h - 14, r - 3))
                {
                    c.Set(x, y, Grey(v));
                }
            }
        }
        // Starting at r and ending r short of the right edge keeps the highlight out of the
        // rounded corners, so w must exceed 36 for it to have any length.
        c.HLine(r, 6, w - (2 * r), Grey(1f));
        c.HLine(r, 7, w - (2 * r), Grey(1f));
        return c.ToSprite(name, 1f);
    }

    /// <summary>The big round red fire button with a white crosshair, 200×200.</summary>
    public static Sprite ShootButton()
    {
        var c = new PixelCanvas(200, 200);
        c.Disc(100f, 100f, 99f, Palette.Ink);
        c.Disc(100f, 104f, 93f, RedDark);
        for (var y = 0; y < 200; y++)
        {
            for (var x = 0; x < 200; x++)
            {
                // Half a pixel is added to measure from pixel centres. The face is centred on y
                // 96, 8 above the dark disc, so more of that disc shows below than above.
                var dx = x + 0.5f - 100f;
                var dy = y + 0.5f - 96f;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d <= 88f)
                {
                    var hx = x + 0.5f - 72f;
                    var hy = y + 0.5f - 64f;
                    // Light fades with distance from (72, 64), up and left of the middle. There
                    // the mix is 0.8 towards RedLight; at the face's centre, about 42.5 away, it
                    // is 0.75 × 0.8 = 0.6.
                    var light = 1f - (MathF.Sqrt((hx * hx) + (hy * hy)) / 170f);
                    c.Set(x, y, Color.Lerp(Red, RedLight, Math.Clamp(light, 0f, 1f) * 0.8f));
                }
            }
        }
        var cross = White.WithAlpha(0.95f);
        c.Ring(100f, 96f, 40f, 48f, -MathF.PI, MathF.PI, cross);
        // Each bar starts 24 from the centre (100, 96) and ends 64 from it, so all four cross the
        // ring at 40 to 48.
        c.Fill(96, 32, 8, 40, cross);
        c.Fill(96, 120, 8, 40, cross);
        c.Fill(36, 92, 40, 8, cross);
        c.Fill(124, 92, 40, 8, cross);
        c.Disc(100f, 96f, 6f, cross);
        c.Ring(100f, 96f, 78f, 86f, -2.7f, -1.9f, White.WithAlpha(0.35f));
        return c.ToSprite("shoot button", 1f);
    }

    /// <summary>A 480×640 dark see-through panel with a rounded rim.</summary>
    public static Sprite PanelBackground()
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
                // The inner shape is the outer one shrunk by rim on every side, radius included
                // (28 to 24), which keeps the rim even at the corners. At mid-height x = 3 is rim
                // and x = 4 is body.
                var inside = x >= rim && y >= rim && x < w - rim && y < h - rim && Shapes.InRound(x - rim, y - rim, w - (2 * rim), h - (2 * rim), r - rim);
                c.Set(x, y, inside ? body : PanelEdge);
            }
        }
        c.HLine(r, 8, w - (2 * r), PanelEdge.WithAlpha(0.6f));
        return c.ToSprite("panel background", 1f);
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
        // The label is centred on the light face, which starts at y 5 and is h - 18 high, not on
        // the whole key. A label measuring wider than w would start left of the canvas.
        PixelFont.Draw(c, (w - PixelFont.Measure(label, scale)) / 2, 5 + (((h - 18) - (PixelFont.GlyphHeight * scale)) / 2), label, C(44, 44, 56), scale);
        return c.ToSprite(name, 1f);
    }

    private static Color Grey(float v) => new(v, v, v, 1f);
}
