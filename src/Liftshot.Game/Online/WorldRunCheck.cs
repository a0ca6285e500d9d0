using System.Globalization;
using Liftshot.Game.Replays;
using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// A world run is played here, headless, before it is shown: a file from another build, a
/// damaged download or a run that does not end as its row says is never put on the screen, and
/// is told in one line instead.
/// </summary>
public static class WorldRunCheck
{
    /// <summary>The world board's own bound on a run: an hour of frames.</summary>
    public const int MostFrames = 216_000;

    /// <summary>Longer than any run the board takes needs to play headless on a slow machine.</summary>
    public static readonly TimeSpan MostTime = TimeSpan.FromSeconds(60);

    public static WorldRunResult Check(WorldRow row, byte[]? file, Func<Replay, CancellationToken, ReplayVerdict> verify, string board = World)
    {
        var which = "World run " + row.RunId.ToString(CultureInfo.InvariantCulture) + " by " + row.Player;
        if (file == null)
        {
            return new(null, which + " could not be fetched from the world board");
        }
        var replay = ReplayFile.TryRead(file, out var refusal, maxFrames: MostFrames);
        if (replay == null)
        {
            return new(null, refusal == ReplayRefusal.OtherBuild
                ? which + " was recorded by another build of the game and cannot be shown here"
                : which + " cannot be shown: " + refusal.Describe());
        }
        using var time = new CancellationTokenSource(MostTime);
        var verdict = verify(replay, time.Token);
        if (!verdict.Matches || verdict.Outcome?.Score != row.Score)
        {
            return new(null, which + " cannot be shown: it does not play here as the board says (" + verdict.Describe() + ")");
        }
        return new(new WatchedRun(row.RunId, replay, Whose(row, board)), null);
    }

    /// <summary>The card's short word on a problem, which fits the panel whatever the name: the log has the whole line.</summary>
    public static string Notice(string problem) =>
        problem.Contains("another build", StringComparison.Ordinal) ? "That run is from another build of the game"
        : problem.Contains("fetched", StringComparison.Ordinal) ? "That run could not be fetched"
        : "That run could not be shown";

    /// <summary>The board a row's place is on, as the watcher reads it: the world's, or today's challenge.</summary>
    public const string World = "world";

    public const string Today = "today";

    /// <summary>The line over the watched run: the player and where the run stands on <paramref name="board"/>.</summary>
    public static string Whose(WorldRow row, string board = World) =>
        row.Player + ReplayMarks.WhoseBreak + board + " #" + row.Rank.ToString(CultureInfo.InvariantCulture);
}
