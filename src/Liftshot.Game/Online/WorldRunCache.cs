namespace Liftshot.Game.Online;

/// <summary>
/// The world runs fetched this session, so watching one again needs no download and no check.
/// It holds a few runs at most, dropping the one watched longest ago, and lives apart from the
/// player's own kept runs: a world run is never written to the data folder nor shown as theirs.
/// Touched on the main thread only.
/// </summary>
public sealed class WorldRunCache
{
    public const int Capacity = 8;

    private readonly List<WatchedRun> runs = new(Capacity);

    public int Count => runs.Count;

    /// <summary>The run kept for <paramref name="runId"/>, now the most recently watched; null when none is.</summary>
    public WatchedRun? Find(long runId)
    {
        var i = runs.FindIndex(r => r.RunId == runId);
        if (i < 0)
        {
            return null;
        }
        var run = runs[i];
        runs.RemoveAt(i);
        runs.Add(run);
        return run;
    }

    public void Keep(WatchedRun run)
    {
        runs.RemoveAll(r => r.RunId == run.RunId);
        if (runs.Count == Capacity)
        {
            runs.RemoveAt(0);
        }
        runs.Add(run);
    }
}
