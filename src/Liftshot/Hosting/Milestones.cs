namespace Liftshot.Hosting;

/// <summary>
/// The warm-up's log, read for the moments it has to reach: each milestone is the start of a log
/// line, seen in any order; nothing else is kept.
/// </summary>
internal sealed class Milestones : TextWriter
{
    private readonly string[] wanted;
    private readonly bool[] seen;

    public Milestones(params string[] wanted)
    {
        this.wanted = wanted;
        seen = new bool[wanted.Length];
    }

    public bool AllSeen => Array.TrueForAll(seen, s => s);

    /// <summary>The milestones reached, in the order they were asked for.</summary>
    public IEnumerable<string> Seen => wanted.Where((_, i) => seen[i]);

    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    public override void Write(char value)
    {
    }

    public override void Write(string? value)
    {
    }

    public override void WriteLine(string? value)
    {
        for (var i = 0; value != null && i < wanted.Length; i++)
        {
            seen[i] |= value.StartsWith(wanted[i], StringComparison.Ordinal);
        }
    }
}
