namespace Liftshot.Platform;

/// <summary>
/// The game's one diagnostic channel: plain lines on standard output, optionally prefixed with
/// the frame number so a headless run can be read against its timeline.
/// </summary>
public sealed class Log
{
    private readonly TextWriter output;
    private readonly List<string>? capture;
    private readonly object gate = new();

    public Log(TextWriter? output = null, bool captureLines = false)
    {
        this.output = output ?? Console.Out;
        capture = captureLines ? new List<string>() : null;
    }

    /// <summary>Prefix each line with the current frame ("--log-frame").</summary>
    public bool PrefixFrame { get; set; }

    /// <summary>Frame number the runtime is on; set by the frame loop.</summary>
    public long Frame { get; set; }

    /// <summary>Lines written so far, kept only when capture was asked for (tests).</summary>
    public IReadOnlyList<string> Lines => capture ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>Safe from any thread (the save writer tells of a failed write from its own); a line is never torn.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            capture?.Add(line);
            if (PrefixFrame)
            {
                output.Write('[');
                output.Write(Frame);
                output.Write("] ");
            }
            output.WriteLine(line);
        }
    }

    public bool Contains(string fragment)
    {
        if (capture == null)
        {
            return false;
        }
        foreach (var l in capture)
        {
            if (l.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
