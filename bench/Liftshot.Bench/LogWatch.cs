namespace Liftshot.Bench;

/// <summary>The game's log, unread except for counting the hits it reports (one line each).</summary>
internal sealed class LogWatch : TextWriter
{
    public int Hits { get; private set; }

    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    public override void Write(char value)
    {
    }

    public override void Write(string? value)
    {
    }

    public override void WriteLine(string? value)
    {
        if (value != null && value.StartsWith("Enemy.GotHit()", StringComparison.Ordinal))
        {
            Hits++;
        }
    }
}
