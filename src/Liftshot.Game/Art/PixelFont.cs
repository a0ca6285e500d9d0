/*
 * Turns strings into blocks of pixels from a fixed table of glyphs. Draw walks the text and hands
 * each known glyph to DrawGlyph, while Measure predicts the width of the result; both take their
 * spacing from Gap, so they must be given the same scale and gap to agree. DrawBold uses the two
 * together on a layer of its own, adds shadow and ring, and stamps the result onto the target.
 * There is no state beyond the table.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>
/// Our own 5×7 capitals, digits and a few marks, for words baked into pictures (banners, the
/// logo, the plus-one). Lower case draws as upper case; a character it lacks draws as a space.
/// </summary>
internal static class PixelFont
{
    /// <summary>
    /// Measure and Draw space the letters by this constant, while DrawGlyph follows the real length
    /// of the rows. A wider glyph would run into its neighbour, so table entries must stay 5 across
    /// and 7 down.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// A '#' is painted and any other character is left untouched. Keys must be upper case, because
    /// Draw converts before looking up and would not find a lower-case letter.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."],
        ['+'] = [".....", "..#..", "..#..", "#####", "..#..", "..#..", "....."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>Width in pixels of a line of text at a scale, letters <paramref name="gap"/> pixels apart (default: one font pixel).</summary>
    public static int Measure(string text, int scale, int gap = -1)
        => text.Length == 0 ? 0 : (text.Length * GlyphWidth * scale) + ((text.Length - 1) * Gap(scale, gap));

    /// <summary>Draws text with its top-left at (x, y); each font pixel becomes a scale×scale block.</summary>
    public static void Draw(PixelCanvas canvas, int x, int y, string text, Color color, int scale, int gap = -1)
    {
        var pen = x;
        foreach (var ch in text)
        {
            // The invariant form keeps 'i' mapping to 'I' under every system language; a Turkish
            // culture would give a dotted capital that the table lacks.
            if (Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var rows))
            {
                DrawGlyph(canvas, pen, y, rows, color, scale);
            }
            // Outside the lookup, so an unknown character still takes up a cell and the text keeps
            // the width Measure gave. The pen also steps over a gap after the last letter, which
            // Measure leaves out: "TOP" at scale 2 measures 34, but the pen ends 36 further on.
            pen += (GlyphWidth * scale) + Gap(scale, gap);
        }
    }

    /// <summary>
    /// Text centred on (cx, top) with a drop shadow and a dark ring <paramref name="ring"/> pixels
    /// thick, so it reads on any background.
    /// </summary>
    public static void DrawBold(PixelCanvas canvas, int cx, int y, string text, Color face, Color edge, int scale, int shadow, int ring, int gap = -1)
    {
        // Must use the same scale and gap as the Draw calls below, or the text would be off centre
        // or cut off by the layer.
        var w = Measure(text, scale, gap);
        // Room for the ring on each side plus one spare pixel. "GO UP!" at scale 8 with ring 5 and
        // shadow 6 is 280 wide, so the layer becomes 292×74.
        var margin = ring + 1;
        var layer = new PixelCanvas(w + (2 * margin), (GlyphHeight * scale) + shadow + (2 * margin));
        // The shadow is the same text straight below in the edge colour, drawn first so that the
        // face covers it where they overlap.
        Draw(layer, margin, margin + shadow, text, edge, scale, gap);
        Draw(layer, margin, margin, text, face, scale, gap);
        // Each pass adds one pixel, so ring 0 gives no outline. Working on the layer keeps the
        // ring off anything already on the canvas.
        for (var i = 0; i < ring; i++)
        {
            layer.Outline(edge, diagonals: i > 0);
        }
        // Taking the margin off again puts the top of the face at y and its middle at cx; ring and
        // shadow stick out beyond that.
        canvas.Stamp(layer, cx - (w / 2) - margin, y - margin);
    }

    /// <summary>
    /// Any negative gap means the default of one font pixel. Zero is a real value and makes the
    /// cells touch.
    /// </summary>
    private static int Gap(int scale, int gap) => gap < 0 ? scale : gap;

    private static void DrawGlyph(PixelCanvas canvas, int x, int y, string[] rows, Color color, int scale)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            for (var i = 0; i < rows[r].Length; i++)
            {
                if (rows[r][i] == '#')
                {
                    // Only set pixels are filled, so the background shows through. At scale 8 the
                    // fifth pixel of the third row starts 32 px right and 16 px down.
                    canvas.Fill(x + (i * scale), y + (r * scale), scale, scale, color);
                }
            }
        }
    }
}
