namespace Liftshot.Platform.Rendering.Text;

/// <summary>
/// A label's lines as the pixel font sets them: each line without its line break, and the top
/// of its row, the block centred on the label's position. Walks the text in place, so drawing
/// a label allocates nothing.
/// </summary>
internal ref struct PixelTextLines
{
    private readonly float firstTop;
    private readonly int rowHeight;
    private readonly int count;
    private ReadOnlySpan<char> rest;
    private int index;

    public PixelTextLines(string text, float centreY, int scale)
    {
        rest = text.AsSpan();
        count = rest.Count('\n') + 1;
        firstTop = PixelText.FirstCapTop(centreY, count, scale);
        rowHeight = PixelText.LineRows * scale;
        index = -1;
    }

    /// <summary>The current line, without its line break.</summary>
    public ReadOnlySpan<char> Line { get; private set; }

    /// <summary>The top of the current line's row of glyphs.</summary>
    public readonly float Top => firstTop + (index * rowHeight);

    public bool MoveNext()
    {
        if (++index >= count)
        {
            return false;
        }
        var end = rest.IndexOf('\n');
        Line = (end < 0 ? rest : rest[..end]).TrimEnd('\r');
        rest = end < 0 ? default : rest[(end + 1)..];
        return true;
    }
}
