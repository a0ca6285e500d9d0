/*
 * Paints the blood, the score pop-ups and the slanted text banner, each on a fresh PixelCanvas
 * that ToSprite turns into a named sprite, so no state passes between calls. The two score sprites
 * differ only in the strokes they hand to the shared Plus routine, which adds the sign, shading,
 * ring and shadow. Coordinates start at the top left and y grows downward. The banner is exported
 * at one pixel per unit instead of 32, so its size is in UI pixels.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>Blood, the head-shot plus-one and the two banners that cut across the screen.</summary>
internal static class EffectArt
{
    public const float PixelsPerUnit = 32f;

    public static Sprite BloodSplat(string name)
    {
        var c = new PixelCanvas(16, 16);
        c.Disc(8f, 8.5f, 3.6f, Blood);
        // Flat triples of x, y and radius, eight drops in all. The loop steps by three and reads i
        // + 2, so the length must stay a multiple of three.
        ReadOnlySpan<float> drops = [3f, 4f, 1.4f, 13f, 5f, 1.2f, 12.5f, 12f, 1.6f, 4f, 12.5f, 1.1f, 8.5f, 2f, 1f, 14.5f, 9f, 0.9f, 1.5f, 8.5f, 0.9f, 9f, 14.5f, 0.8f];
        for (var i = 0; i < drops.Length; i += 3)
        {
            c.Disc(drops[i], drops[i + 1], drops[i + 2], Blood);
        }
        c.Line(8, 8, 3, 4, Blood);
        c.Line(8, 8, 12, 12, Blood);
        c.Line(8, 8, 13, 5, Blood);
        c.Shade(0, 9, 16, 7, BloodDark.WithAlpha(0.6f));
        c.Set(6, 7, BloodLight);
        c.Set(7, 6, BloodLight);
        return c.ToSprite(name, PixelsPerUnit);
    }

    public static Sprite BloodDrop(string name)
    {
        var c = new PixelCanvas(4, 4);
        c.Fill(1, 0, 2, 4, Blood);
        c.Fill(0, 1, 4, 2, Blood);
        c.Set(1, 1, BloodLight);
        c.Set(2, 3, BloodDark);
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>"+1" in thick gold strokes with a dark ring and a drop shadow, 20×15 px.</summary>
    public static Sprite PlusOne(string name) => Plus(
        name,
        static glyphs =>
        {
            glyphs.Fill(13, 1, 3, 11, Gold);
            glyphs.Fill(11, 2, 2, 2, Gold);
            glyphs.Fill(11, 10, 7, 2, Gold);
        },
        static glyphs => glyphs.VLine(13, 1, 4, Flash));

    /// <summary>"+2", as "+1": what a head shot scores on the one-gun floor.</summary>
    public static Sprite PlusTwo(string name) => Plus(
        name,
        static glyphs =>
        {
            glyphs.Fill(12, 1, 5, 2, Gold);
            glyphs.Fill(11, 2, 2, 2, Gold);
            glyphs.Fill(16, 2, 2, 4, Gold);
            glyphs.Fill(14, 5, 3, 2, Gold);
            glyphs.Fill(13, 7, 2, 2, Gold);
            glyphs.Fill(11, 9, 3, 1, Gold);
            glyphs.Fill(11, 10, 7, 2, Gold);
        },
        static glyphs => glyphs.HLine(12, 1, 4, Flash));

    /// <summary>The plus sign and a digit (its strokes, then its glint once the lower part is shaded), ringed and shadowed.</summary>
    private static Sprite Plus(string name, Action<PixelCanvas> digit, Action<PixelCanvas> glint)
    {
        var glyphs = new PixelCanvas(20, 15);
        glyphs.Fill(4, 3, 3, 9, Gold);
        glyphs.Fill(1, 6, 9, 3, Gold);
        digit(glyphs);
        glyphs.Shade(0, 9, 20, 4, GoldDark.WithAlpha(0.8f));
        glyphs.HLine(1, 6, 3, Flash);
        glint(glyphs);
        glyphs.Set(4, 3, Flash);
        // The ring follows whatever is already painted, so it comes after the sign, digit, shading
        // and glints; strokes added later would have no ring.
        glyphs.Outline(Palette.Ink);
        var c = new PixelCanvas(20, 15);
        var shadow = new PixelCanvas(20, 15);
        shadow.Stamp(glyphs, 0, 0);
        // Painting opaque ink over the stamped copy turns it into a silhouette, which relies on
        // Shade leaving clear pixels clear. The ringed glyphs reach column 18, so the shadow, one
        // pixel right and down, just fits the 20 px width.
        shadow.Shade(0, 0, 20, 15, Palette.Ink);
        c.Stamp(shadow, 1, 1);
        c.Stamp(glyphs, 0, 0);
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>A 420×90 UI px slanted banner with words in our own letters.</summary>
    public static Sprite Banner(string name, string words, Color face, Color stripe, int scale, int gap)
    {
        var c = new PixelCanvas(420, 90);
        c.Polygon([30f, 4f, 418f, 4f, 390f, 86f, 2f, 86f], Palette.Ink);
        var inner = new PixelCanvas(420, 90);
        // Serves only as a mask for the loop below; the larger ink shape stays visible around it
        // as the border.
        inner.Polygon([36f, 10f, 408f, 10f, 384f, 80f, 12f, 80f], White);
        var light = Color.Lerp(face, White, 0.55f);
        for (var y = 0; y < 90; y++)
        {
            for (var x = 0; x < 420; x++)
            {
                if (!inner.IsOpaque(x, y))
                {
                    continue;
                }
                // Stripes repeat every 40 px, 14 of stripe and 26 of face, and move left 0.35 px
                // per row, close to the slant of the banner's ends. At y = 0 a stripe covers x 0
                // to 13; at y = 40 it covers 26 to 39.
                var band = (x + (y * 0.35f)) % 40f;
                var col = band < 14f ? stripe : face;
                if (y < 18)
                {
                    col = Color.Lerp(col, light, 0.6f);
                }
                else if (y > 72)
                {
                    col = col.Scale(0.8f);
                }
                c.Set(x, y, col);
            }
        }
        var th = PixelFont.GlyphHeight * scale;
        PixelFont.DrawBold(c, 208, 45 - (th / 2) - (scale / 2), words, White, Palette.Ink, scale, shadow: scale, ring: 4, gap: gap);
        return c.ToSprite(name, 1f);
    }
}
