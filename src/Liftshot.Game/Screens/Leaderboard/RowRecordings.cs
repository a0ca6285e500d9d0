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

    public RowRecordings(IReadOnlyList<Replay> kept, Action<Replay> watch, GameModes modes)
    {
        unmatched = kept.Where(r => modes.EndsWithScore(r.Start.Mode)).ToList();
        this.watch = watch;
    }

    /// <summary>What "Watch" on a row of this score does, or null when no recording is left for it.</summary>
    public Action? For(long score)
    {
        var i = unmatched.FindIndex(r => r.Claim.Score == score);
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
