namespace Liftshot.Platform.Rendering.Text;

/// <summary>One character of the pixel font: its width in font pixels, its place in the baked texture and its rows as bits (bit x is column x).</summary>
public sealed class PixelGlyph
{
    private readonly ushort[] rows;

    internal PixelGlyph(char ch, int width, int atlasX, ushort[] rows)
    {
        Char = ch;
        Width = width;
        AtlasX = atlasX;
        this.rows = rows;
    }

    public char Char { get; }

    public int Width { get; }

    /// <summary>Left column of the glyph in a texture baked from the whole font.</summary>
    public int AtlasX { get; }

    /// <summary>Whether the font pixel at column x, row y (0 = the top of a capital) is ink.</summary>
    public bool IsSet(int x, int y) =>
        x >= 0 && x < Width && y >= 0 && y < PixelGlyphs.Rows && (rows[y] & (1 << x)) != 0;
}
