using Liftshot.Game.Replays;
using Liftshot.Game.Shared;


namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// Which leaderboard rows have a kept recording: a row's score is matched to a kept run of a
/// mode that posts scores with the same claimed score, the best runs before the last ones, each
/// run to one row only (the first, which is the older of equal scores).
/// </summary>
public sealed class RowRecordings
{
    private readonly List<Replay> unmatched;
    private readonly Action<Replay> watch;

    private readonly Func<Replay, long> valueOf;

    public RowRecordings(IReadOnlyList<Replay> kept, Action<Replay> watch, GameModes modes)
    {
        unmatched = kept.Where(r => modes.EndsWithScore(r.Start.Mode)).ToList();
        this.watch = watch;
        valueOf = static r => r.Claim.Score;
    }

    /// <summary>The rows of one mode's own board: its kept runs, matched by what the board ranks (the floor reached, a time).</summary>
    public RowRecordings(IReadOnlyList<Replay> kept, Action<Replay> watch, string scene, Hub.BoardMeasure measure)
    {
        unmatched = kept.Where(r => r.Start.Mode == scene).ToList();
        this.watch = watch;
        valueOf = measure == Hub.BoardMeasure.FloorReached ? static r => r.Claim.Floor : static r => r.Claim.Score;
    }

    /// <summary>What "Watch" on a row of this score does, or null when no recording is left for it.</summary>
    public Action? For(long score)
    {
        var i = unmatched.FindIndex(r => valueOf(r) == score);
        if (i < 0)
        {
            return null;
        }
        var replay = unmatched[i];
        // The same run is often both the best and the last: neither is offered again.
        unmatched.RemoveAll(r => ReferenceEquals(r, replay) || SameRun(r, replay));
        return () => watch(replay);
    }

    private static bool SameRun(Replay a, Replay b) => a.Start == b.Start && a.Claim == b.Claim && a.FrameCount == b.FrameCount;
}
