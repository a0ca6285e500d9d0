using System.Text;

namespace Liftshot.Server.Web;

/// <summary>
/// Text from a request made safe for a log line: control characters, quotes and backslashes
/// are escaped and long text is cut, so nobody can forge or flood a log line through a name.
/// </summary>
public static class LogText
{
    public const int MaxLength = 64;

    public static string Escape(string? text)
    {
        if (text == null)
        {
            return "(none)";
        }
        var builder = new StringBuilder(Math.Min(text.Length, MaxLength) + 2);
        builder.Append('"');
        foreach (var c in text.AsSpan(0, Math.Min(text.Length, MaxLength)))
        {
            Append(builder, c);
        }
        builder.Append('"');
        if (text.Length > MaxLength)
        {
            builder.Append("...");
        }
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, char c)
    {
        if (c is '"' or '\\')
        {
            builder.Append('\\').Append(c);
        }
        else if (c < ' ' || c == '\u007f' || char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
        {
            builder.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            builder.Append(c);
        }
    }
}
