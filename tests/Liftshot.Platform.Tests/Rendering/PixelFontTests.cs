/*
 * Checks that the pixel font stays readable and that text is scaled, measured and aligned on whole
 * pixels. The shape tests draw two characters with Render into equal cells and count the differing
 * pixels with Difference, with Pairs supplying the combinations. The others ask PixelGlyphs and
 * PixelText directly about widths, baseline, fallback characters, scale and line layout.
 */
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Platform.Tests.Rendering;

public class PixelFontTests
{
    /// <summary>Every capital height the game's labels use, from the fine print to the score.</summary>
    public static TheoryData<float> DrawnSizes => [12, 14, 16, 20, 24, 26, 28, 30, 34, 36, 44, 72];

    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Digits = "0123456789";
    private const string Marks = ".,:;!?'\"-+/()[]{}_=%#&*<>";

    [Theory]
    [MemberData(nameof(DrawnSizes))]
    public void No_two_capitals_or_digits_look_alike_at_any_drawn_size(float size)
    {
        var scale = PixelText.Scale(size);
        var set = Capitals + Digits;
        // Difference counts drawn pixels, and one font pixel covers scale × scale of them, so the
        // division gives font pixels: at scale 2, 8 drawn pixels are 2 font pixels.
        foreach (var (a, b) in Pairs(set))
        {
            // Two font pixels at least: one stray pixel is not a difference a glance can see.
            var apart = Difference(Render(a, scale), Render(b, scale)) / (scale * scale);
            Assert.True(apart >= 2, $"'{a}' and '{b}' differ in {apart} font pixel(s) at size {size}");
        }
    }

    [Theory]
    [MemberData(nameof(DrawnSizes))]
    public void Every_glyph_the_font_has_is_its_own_shape(float size)
    {
        var scale = PixelText.Scale(size);
        // Joined into a string so that Pairs can index it. A character that shares another's
        // glyph, as the long dash shares the hyphen's, would fail here if Characters listed it.
        var all = string.Concat(PixelGlyphs.Characters).Replace(" ", string.Empty);
        foreach (var (a, b) in Pairs(all))
        {
            Assert.True(Difference(Render(a, scale), Render(b, scale)) > 0, $"'{a}' and '{b}' draw the same at size {size}");
        }
    }

    [Theory]
    [InlineData('A', 'R')]
    [InlineData('O', '0')]
    [InlineData('I', '1')]
    [InlineData('I', 'l')]
    [InlineData('S', '5')]
    [InlineData('B', '8')]
    [InlineData('Z', '2')]
    [InlineData('D', 'O')]
    [InlineData('G', '6')]
    public void The_letters_players_confuse_differ_plainly(char a, char b)
    {
        // At scale 1 a drawn pixel is a font pixel, so these pairs must differ in three, one more
        // than capitals and digits in general.
        Assert.True(Difference(Render(a, 1), Render(b, 1)) >= 3, $"'{a}' and '{b}' are too close");
    }

    [Fact]
    public void Every_row_of_a_glyph_has_the_glyph_s_width_and_ink_stays_in_its_cell()
    {
        foreach (var c in PixelGlyphs.Characters)
        {
            var g = PixelGlyphs.Get(c);
            Assert.InRange(g.Width, 1, 5);
            // Reading one column or one row past the glyph must give no ink instead of throwing.
            // Render relies on this, as it scans all five columns even for a narrower glyph.
            Assert.False(g.IsSet(g.Width, 0));
            Assert.False(g.IsSet(0, PixelGlyphs.Rows));
        }
        // Has is asked because Get answers a missing character with the question mark's glyph,
        // which would hide the gap.
        Assert.All(Capitals + Digits + Marks, c => Assert.True(PixelGlyphs.Has(c), $"no glyph for '{c}'"));
    }

    [Fact]
    public void Lower_case_sits_on_the_baseline_and_only_descenders_go_below_it()
    {
        foreach (var c in "abcdefhiklmnorstuvwxz")
        {
            // Rows count from 0 at the top, so row CapRows is the first one below the baseline.
            Assert.False(Inked(PixelGlyphs.Get(c), PixelGlyphs.CapRows), $"'{c}' drops below the baseline");
        }
        foreach (var c in "gjpqy")
        {
            Assert.True(Inked(PixelGlyphs.Get(c), PixelGlyphs.CapRows), $"'{c}' has no descender");
        }
    }

    [Theory]
    [InlineData('\u2014', '-')]
    [InlineData('\u2019', '\'')]
    [InlineData('\u201C', '"')]
    [InlineData('\u00E9', '?')]
    [InlineData('\u0007', '?')]
    public void Typographic_marks_draw_plain_and_unknown_characters_as_a_question_mark(char c, char drawnAs)
    {
        // Same compares references: the substitute has to be the very glyph object of the plain
        // character, not a lookalike.
        Assert.Same(PixelGlyphs.Get(drawnAs), PixelGlyphs.Get(c));
    }

    [Theory]
    [InlineData(12, 2)]
    [InlineData(14, 2)]
    [InlineData(20, 3)]
    [InlineData(26, 4)]
    [InlineData(72, 10)]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(float.NaN, 0)]
    public void The_font_is_drawn_at_the_whole_pixel_scale_nearest_the_capital_height(float size, int scale)
    {
        // The rows fit capitals seven font pixels high: 26 / 7 is about 3.7 and gives 4, 72 / 7 is
        // about 10.3 and gives 10. A size of 3 would round to 0 but still draws at 1, while zero,
        // negative and NaN sizes give 0.
        Assert.Equal(scale, PixelText.Scale(size));
    }

    [Fact]
    public void A_line_is_its_glyphs_one_font_pixel_apart_and_aligns_on_whole_pixels()
    {
        // Glyph widths 5, 3 and 5 with a one-pixel gap between neighbours and none after the last:
        // 15. The space below counts as a glyph 2 wide.
        Assert.Equal(5 + 1 + 3 + 1 + 5, PixelText.Measure("AiB"));
        Assert.Equal(4 + 1 + 2 + 1 + 5, PixelText.Measure("a M"));
        Assert.Equal(0, PixelText.Measure(string.Empty));
        Assert.Equal(100, PixelText.LineLeft(100, 31, TextAlign.Left));
        // Half of 31 is 15.5, so the exact left edge would be 84.5; it lands on the whole pixel
        // 84.
        Assert.Equal(84, PixelText.LineLeft(100, 31, TextAlign.Center));
        Assert.Equal(69, PixelText.LineLeft(100, 31, TextAlign.Right));
    }

    /// <summary>The glyph as the window draws it: each font pixel a scale×scale block, in its 5×9 cell.</summary>
    internal static bool[,] Render(char c, int scale)
    {
        var g = PixelGlyphs.Get(c);
        var px = new bool[5 * scale, PixelGlyphs.Rows * scale];
        for (var x = 0; x < px.GetLength(0); x++)
        {
            for (var y = 0; y < px.GetLength(1); y++)
            {
                // Integer division maps a drawn pixel back to its font pixel: at scale 3, columns
                // 3 to 5 all read font column 1.
                px[x, y] = g.IsSet(x / scale, y / scale);
            }
        }
        return px;
    }

    /// <summary>
    /// Counts the pixels that differ. The bounds come from the first array, so both must be
    /// rendered at the same scale.
    /// </summary>
    private static int Difference(bool[,] a, bool[,] b)
    {
        var n = 0;
        for (var x = 0; x < a.GetLength(0); x++)
        {
            for (var y = 0; y < a.GetLength(1); y++)
            {
                n += a[x, y] != b[x, y] ? 1 : 0;
            }
        }
        return n;
    }

    private static bool Inked(PixelGlyph g, int row)
    {
        for (var x = 0; x < g.Width; x++)
        {
            if (g.IsSet(x, row))
            {
                return true;
            }
        }
        return false;
    }

    private static IEnumerable<(char, char)> Pairs(string set)
    {
        for (var i = 0; i < set.Length; i++)
        {
            // Starting after i gives each pair once and no position paired with itself: 36
            // capitals and digits make 630 pairs.
            for (var j = i + 1; j < set.Length; j++)
            {
                yield return (set[i], set[j]);
            }
        }
    }
}
