using System.Text;

namespace Liftshot.Game.Replays;

/// <summary>
/// Passes text on only once opened: a replay's runtime says things while it is brought to the
/// run's start that the recorded run never said, and those are not part of the run's log.
/// </summary>
public sealed class HeldBackWriter : TextWriter
{
    private readonly TextWriter inner;

    public HeldBackWriter(TextWriter inner)
    {
        this.inner = inner;
    }

    public bool Open { get; set; }

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        if (Open)
        {
            inner.Write(value);
        }
    }

    public override void Write(string? value)
    {
        if (Open)
        {
            inner.Write(value);
        }
    }

    public override void Write(long value)
    {
        if (Open)
        {
            inner.Write(value);
        }
    }

    public override void WriteLine(string? value)
    {
        if (Open)
        {
            inner.WriteLine(value);
        }
    }

    public override void Flush() => inner.Flush();
}
