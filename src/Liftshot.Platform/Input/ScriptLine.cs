using System.Globalization;
using System.Numerics;

namespace Liftshot.Platform.Input;

/// <summary>
/// One line of an input script: "FRAME KEY" or "FRAME click X Y"; blank lines and lines that
/// begin with '#' hold nothing. A bad line is named for what is wrong with it, so a writer of
/// scripts sees at once whether the key or what follows it is at fault.
/// </summary>
public static class ScriptLine
{
    /// <summary>True with an event, true with none for a blank or comment line, false with the reason for a bad one.</summary>
    public static bool TryParse(string raw, out ScriptEvent? parsed, out string? error)
    {
        parsed = null;
        error = null;
        var line = raw.Trim();
        if (line.Length == 0 || line[0] == '#')
        {
            return true;
        }
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
        {
            error = "expected 'FRAME KEY' or 'FRAME click X Y'";
            return false;
        }
        return string.Equals(parts[1], "click", StringComparison.OrdinalIgnoreCase)
            ? TryClick(frame, parts, out parsed, out error)
            : TryKey(frame, parts, out parsed, out error);
    }

    public static Key ParseKey(string name) => name.ToUpperInvariant() switch
    {
        "SPACE" => Key.Space,
        "ENTER" => Key.Enter,
        "ESCAPE" => Key.Escape,
        "UP" => Key.Up,
        "DOWN" => Key.Down,
        "LEFT" => Key.Left,
        "RIGHT" => Key.Right,
        "TAB" => Key.Tab,
        "OTHER" => Key.Other,
        var n when n.Length == 1 && n[0] is >= 'A' and <= 'Z' => Key.A + (n[0] - 'A'),
        var n when n.Length == 1 && n[0] is >= '0' and <= '9' => Key.D0 + (n[0] - '0'),
        _ => Key.None,
    };

    private static bool TryKey(long frame, string[] parts, out ScriptEvent? parsed, out string? error)
    {
        parsed = null;
        var key = ParseKey(parts[1]);
        if (key == Key.None)
        {
            error = "unknown key " + parts[1];
            return false;
        }
        if (parts.Length > 2)
        {
            error = ExtraText("after the key " + parts[1], parts, 2);
            return false;
        }
        error = null;
        parsed = new ScriptEvent(frame, key, null);
        return true;
    }

    private static bool TryClick(long frame, string[] parts, out ScriptEvent? parsed, out string? error)
    {
        parsed = null;
        if (parts.Length < 4
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            error = "a click needs X and Y";
            return false;
        }
        if (parts.Length > 4)
        {
            error = ExtraText("after the click's X and Y", parts, 4);
            return false;
        }
        error = null;
        parsed = new ScriptEvent(frame, Key.None, new Vector2(x, y));
        return true;
    }

    /// <summary>Names the text that should not be there; a trailing note gets the hint that comments take a line of their own.</summary>
    private static string ExtraText(string where, string[] parts, int from)
    {
        var extra = string.Join(' ', parts, from, parts.Length - from);
        var hint = parts[from].StartsWith('#') ? " (a comment goes on a line of its own, starting with '#')" : string.Empty;
        return "extra text " + where + ": '" + extra + "'" + hint + "; one event a line";
    }
}
