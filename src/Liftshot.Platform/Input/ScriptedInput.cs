namespace Liftshot.Platform.Input;

/// <summary>
/// Input read from a script, one event a line: "FRAME KEY" (SPACE, ENTER, ESCAPE, UP, DOWN, LEFT,
/// RIGHT, TAB) or "FRAME click X Y" in logical screen pixels. Blank lines and '#' comments are
/// skipped. A script file is checked whole before the game starts, then read again as the frames
/// reach its lines, so a script of any length costs no more memory than a short one. A file whose
/// frames go back (allowed, if unusual), or a pipe, is held in memory in frame order instead.
/// </summary>
public sealed class ScriptedInput : IDisposable
{
    private readonly IEnumerator<ScriptEvent> events;
    private bool hasCurrent;

    private ScriptedInput(IEnumerator<ScriptEvent> events, long count)
    {
        this.events = events;
        Count = count;
        hasCurrent = events.MoveNext();
    }

    /// <summary>How many events the script holds.</summary>
    public long Count { get; }

    /// <summary>Parses a script held in memory; on a bad line returns null and says which line and why.</summary>
    public static ScriptedInput? Parse(IEnumerable<string> lines, out string? error)
    {
        var list = new List<ScriptEvent>();
        if (!Check(lines, list.Add, out _, out error))
        {
            return null;
        }
        return InFrameOrder(list);
    }

    /// <summary>
    /// Checks the file at <paramref name="path"/> line by line and returns a script that reads it as
    /// it plays; null with the reason for a bad line. The path is opened once: a file is checked,
    /// then read again from its start through the same handle as the frames come; a pipe, which
    /// cannot be read twice, is held in memory once checked. Throws what the file system throws
    /// when the file cannot be read, for the caller to report.
    /// </summary>
    public static ScriptedInput? OpenFile(string path, out string? error)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            var script = stream.CanSeek ? FromFile(stream, out error) : Parse(ReadLines(stream), out error);
            if (script == null || !stream.CanSeek)
            {
                stream.Dispose();
            }
            return script;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public static Key ParseKey(string name) => ScriptLine.ParseKey(name);

    /// <summary>Adds this frame's scripted events to what the backend read; events for frames already past are dropped.</summary>
    public void Feed(long frame, InputFrame into)
    {
        while (hasCurrent && events.Current.Frame <= frame)
        {
            var e = events.Current;
            hasCurrent = Advance();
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

    public void Dispose() => events.Dispose();

    /// <summary>Every line through the parser; false at the first bad one, with its number. Reports whether frames never went back.</summary>
    private static bool Check(IEnumerable<string> lines, Action<ScriptEvent> take, out bool inOrder, out string? error)
    {
        var number = 0L;
        var last = long.MinValue;
        inOrder = true;
        foreach (var raw in lines)
        {
            number++;
            if (!ScriptLine.TryParse(raw, out var parsed, out error))
            {
                error = "line " + number + ": " + error;
                return false;
            }
            if (parsed is { } e)
            {
                inOrder &= e.Frame >= last;
                last = Math.Max(last, e.Frame);
                take(e);
            }
        }
        error = null;
        return true;
    }

    /// <summary>Events of one frame keep the order they were written in.</summary>
    private static ScriptedInput InFrameOrder(List<ScriptEvent> list)
    {
        var ordered = list.OrderBy(e => e.Frame).ToList();
        return new ScriptedInput(ordered.GetEnumerator(), ordered.Count);
    }

    /// <summary>A seekable file: checked, then streamed from its start (or, when its frames go back, held in frame order).</summary>
    private static ScriptedInput? FromFile(FileStream stream, out string? error)
    {
        var count = 0L;
        if (!Check(ReadLines(stream), _ => count++, out var inOrder, out error))
        {
            return null;
        }
        stream.Position = 0;
        if (!inOrder)
        {
            var list = new List<ScriptEvent>();
            Check(ReadLines(stream), list.Add, out _, out _);
            stream.Dispose();
            return InFrameOrder(list);
        }
        return new ScriptedInput(Stream(stream).GetEnumerator(), count);
    }

    /// <summary>The stream's lines; the stream stays open for its owner to rewind or close.</summary>
    private static IEnumerable<string> ReadLines(Stream stream)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        while (reader.ReadLine() is { } line)
        {
            yield return line;
        }
    }

    /// <summary>The file's events as the frames reach them; the file was checked, so a line spoilt since is passed over.</summary>
    private static IEnumerable<ScriptEvent> Stream(FileStream stream)
    {
        using var owned = stream;
        foreach (var raw in ReadLines(owned))
        {
            if (ScriptLine.TryParse(raw, out var parsed, out _) && parsed is { } e)
            {
                yield return e;
            }
        }
    }

    /// <summary>A file that can no longer be read ends the script where it is; the game goes on without it.</summary>
    private bool Advance()
    {
        try
        {
            return events.MoveNext();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
