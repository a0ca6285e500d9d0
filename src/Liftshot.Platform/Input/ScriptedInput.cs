using System.Globalization;
using System.Numerics;

namespace Liftshot.Platform.Input;

/// <summary>
/// Input read from a file, one event a line: "FRAME KEY" (SPACE, ENTER, ESCAPE, UP, DOWN, LEFT,
/// RIGHT, TAB) or "FRAME click X Y" in logical screen pixels. Blank lines and '#' comments are skipped.
/// </summary>
public sealed class ScriptedInput
{
    private readonly List<(long Frame, Key Key, Vector2? Click)> events = new();
    private int next;

    private ScriptedInput()
    {
    }

    public int Count => events.Count;

    /// <summary>Parses a script; on a bad line returns null and says which line and why.</summary>
    public static ScriptedInput? Parse(IEnumerable<string> lines, out string? error)
    {
        var script = new ScriptedInput();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            if (!script.TryAdd(line, out error))
            {
                error = "line " + number + ": " + error;
                return null;
            }
        }
        script.events.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        error = null;
        return script;
    }

    private bool TryAdd(string line, out string? error)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        error = null;
        if (parts.Length < 2 || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
        {
            error = "expected 'FRAME KEY' or 'FRAME click X Y'";
            return false;
        }
        if (string.Equals(parts[1], "click", StringComparison.OrdinalIgnoreCase))
        {
            if (parts.Length != 4
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            {
                error = "a click needs X and Y";
                return false;
            }
            events.Add((frame, Key.None, new Vector2(x, y)));
            return true;
        }
        var key = ParseKey(parts[1]);
        if (key == Key.None || parts.Length != 2)
        {
            error = "unknown key " + parts[1];
            return false;
        }
        events.Add((frame, key, null));
        return true;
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
        _ => Key.None,
    };

    /// <summary>Adds this frame's scripted events to what the backend read.</summary>
    public void Feed(long frame, InputFrame into)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            if (e.Frame < frame)
            {
                continue;
            }
            if (e.Click is { } p)
            {
                into.PointerPresses.Add(p);
                into.PointerPosition = p;
            }
            else
            {
                into.KeysPressed.Add(e.Key);
            }
        }
    }
}
