namespace Liftshot.Hosting;

/// <summary>What a warm-up played: the frames of each run and the milestones it saw.</summary>
public sealed class WarmUpReport
{
    private readonly List<(int Frames, IReadOnlyList<string> Seen)> runs = new(2);

    public IReadOnlyList<(int Frames, IReadOnlyList<string> Seen)> Runs => runs;

    /// <summary>Nothing was played (a native build, or no warm-up asked for).</summary>
    public static WarmUpReport None { get; } = new();

    internal void Add((int Frames, IEnumerable<string> Seen) run) => runs.Add((run.Frames, run.Seen.ToList()));
}
