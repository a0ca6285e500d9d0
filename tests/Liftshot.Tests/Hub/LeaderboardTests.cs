/*
 * Follows a score from the hub to the games service and checks what is logged on the way. One test
 * lets a spawned PostScore do the posting against the fixture's own service; the other registers a
 * nested service that refuses sign-in and posts and records the arguments it was given. That
 * service has to be registered before SpawnHub, since the hub needs a games service when it
 * spawns.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Services;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class LeaderboardTests
{
    [Fact]
    public void A_run_ending_at_zero_posts_zero_once_per_start_of_its_scene()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        f.Spawn("poster", new PostScore { globalApi = hub.Api });
        // Two frames run but one post is expected, so a poster that sent its score every frame
        // would fail here.
        f.Frames(2);
        Assert.Equal(1, f.Count("Posted score of 0 to GPGS. Success"));
        // The post is taken, but a run that scored nothing takes no row on this computer's board.
        Assert.Empty(f.Games.GetEntries(GameConfig.LeaderboardId));
    }

    [Fact]
    public void Sign_in_and_a_refused_post_are_logged()
    {
        var f = new Fixture();
        var refusing = new RefusingGames();
        f.Runtime.Services.Add<IGamesService>(refusing);
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Api.SignIntoGPGS();
        // The failed sign-in does not hold the post back, and the negative score reaches the
        // service unchanged.
        hub.Api.PostScore(-7);
        hub.Api.ShowLeaderboard();
        // The comparison covers the whole log, so opening the leaderboard must add no line of its
        // own.
        Assert.Equal(new[] { "Sign in to GPGS failed", "Posted score of -7 to GPGS. Fail" }, f.Log.Lines);
        Assert.Equal((-7L, GameConfig.LeaderboardId, GameConfig.LeaderboardId), (refusing.Reported, refusing.Board, refusing.Shown));
    }

    /// <summary>A service that is offline: everything fails at once.</summary>
    private sealed class RefusingGames : IGamesService
    {
        public long Reported { get; private set; }

        public string? Board { get; private set; }

        public string? Shown { get; private set; }

        public string? PlayerName => null;

        public bool LeaderboardOpenRequested => false;

        public string? RequestedLeaderboardId => null;

        /// <summary>
        /// The completion runs inside the call, which is why the test can read the log without
        /// another frame or a Pump.
        /// </summary>
        public void SignIn(Action<bool> completion) => completion(false);

        public void ReportScore(long score, string leaderboardId, Action<bool> completion)
        {
            (Reported, Board) = (score, leaderboardId);
            completion(false);
        }

        public void ShowLeaderboard(string leaderboardId) => Shown = leaderboardId;

        public IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboardId) => Array.Empty<LeaderboardEntry>();

        public void ClearLeaderboardRequest()
        {
        }

        public void Pump()
        {
        }
    }
}
