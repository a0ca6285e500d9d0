using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Platform.Rendering.Text;

/// <summary>
/// How text in the pixel font is laid out. A label's font size is the height of its capitals;
/// the font is drawn at a whole number of screen pixels per font pixel (the nearest to that
/// height), so every stroke keeps its width and no row of a glyph is ever dropped or doubled.
/// Lines are one glyph height plus a gap apart; letters one font pixel apart.
/// </summary>
public static class PixelText
{
    /// <summary>Font pixels from one line's capitals to the next's (descenders clear the next line).</summary>
    public const int LineRows = 11;

    /// <summary>Screen pixels per font pixel for a capital height.</summary>
    public static int Scale(float fontSize) =>
        fontSize > 0 ? Math.Max(1, (int)MathF.Round(fontSize / PixelGlyphs.CapRows)) : 0;

    /// <summary>Width of a line in font pixels.</summary>
    public static int Measure(ReadOnlySpan<char> line)
    {
        var width = 0;
        for (var i = 0; i < line.Length; i++)
        {
            width += PixelGlyphs.Get(line[i]).Width + (i > 0 ? 1 : 0);
        }
        return width;
    }

    /// <summary>Top of the first line's capitals: the block's capitals are centred on <paramref name="centreY"/>.</summary>
    public static float FirstCapTop(float centreY, int lines, int scale) =>
        MathF.Round(centreY - ((((lines - 1) * LineRows) + PixelGlyphs.CapRows) * scale / 2f));

    /// <summary>Left edge of a line of <paramref name="width"/> screen pixels aligned on <paramref name="x"/>.</summary>
    public static float LineLeft(float x, float width, TextAlign align) => MathF.Round(align switch
    {
        TextAlign.Center => x - (width / 2),
        TextAlign.Right => x - width,
        _ => x,
    });
}
