using System.Numerics;
using System.Text;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Text in raylib's built-in font (no font files): the font size is the height of the capital
/// letters, each line is aligned on its own and the capitals of the block are centred on the
/// command's position. Lines are encoded into one reused buffer, so drawing text allocates nothing.
/// </summary>
internal sealed class RaylibText
{
    // NOTE: the built-in font's capitals are 7 of its 10 texel rows tall, one row below the top.
    private const float CapHeight = 0.7f;
    private const float CapTop = 0.1f;

    /// <summary>Line to line, as a share of the font's full glyph height (descenders clear the next line).</summary>
    private const float LineAdvance = 1.15f;

    private readonly Font font;
    private byte[] utf8 = new byte[256];
    private char[] plain = new char[128];

    public RaylibText()
    {
        font = Raylib.GetFontDefault();
    }

    public void Draw(in DrawCommand cmd)
    {
        var text = cmd.Text;
        if (string.IsNullOrEmpty(text) || !(cmd.FontSize > 0))
        {
            return;
        }
        var size = cmd.FontSize / CapHeight;
        var lines = text.AsSpan().Count('\n') + 1;
        var advance = size * LineAdvance;
        var capsTop = cmd.Position.Y - ((((lines - 1) * advance) + cmd.FontSize) / 2);
        var top = capsTop - (size * CapTop);
        var color = RaylibColors.ToRaylib(cmd.Color);
        var rest = text.AsSpan();
        for (var i = 0; i < lines; i++)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? default : rest[(end + 1)..];
            DrawLine(line.TrimEnd('\r'), cmd.Position.X, top + (i * advance), size, cmd.Align, color);
        }
    }

    private unsafe void DrawLine(ReadOnlySpan<char> line, float x, float top, float size, TextAlign align, Raylib_cs.Color color)
    {
        if (line.IsEmpty)
        {
            return;
        }
        Encode(line);
        // raylib spaces its default font by one texel of the font's own size.
        var spacing = size / Math.Max(1, font.BaseSize);
        fixed (byte* p = utf8)
        {
            var width = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing).X;
            var left = align switch
            {
                TextAlign.Center => x - (width / 2),
                TextAlign.Right => x - width,
                _ => x,
            };
            // Whole pixels keep the pixel font crisp.
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(MathF.Round(left), MathF.Round(top)), size, spacing, color);
        }
    }

    private void Encode(ReadOnlySpan<char> line)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (needed > utf8.Length)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }
        if (line.Length > plain.Length)
        {
            plain = new char[Math.Max(line.Length, plain.Length * 2)];
        }
        for (var i = 0; i < line.Length; i++)
        {
            plain[i] = Plain(line[i]);
        }
        var n = Encoding.UTF8.GetBytes(plain.AsSpan(0, line.Length), utf8);
        utf8[n] = 0;
    }

    /// <summary>The built-in font has no typographic dashes or quotes; their plain forms read the same.</summary>
    private static char Plain(char c) => c switch
    {
        '\u2013' or '\u2014' or '\u2212' => '-',
        '\u2018' or '\u2019' => '\'',
        '\u201C' or '\u201D' => '"',
        _ => c,
    };
}
