using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Platform.Services;
using Liftshot.Tests.Replays;

namespace Liftshot.Tests.Runs;

/// <summary>
/// Reaching the top ends the climb with a result to beat: its time, kept on the climb's own board
/// (fastest first) and shown with the best on the game-over screen, which offers a retry or the
/// menu; the run's replay claims that time and plays to it.
/// </summary>
public sealed class JumperResultTests
{
    /// <summary>The presses that bring the bird to the top (it is there by frame 620), none after: a later Space would press "Play again".</summary>
    private static string[] ToTheTop(int late = 0) => [.. JumperRunTests.ClimbToTheTop.Where(f => f <= 620).Select(f => $"{f + late} SPACE")];

    [Fact]
    public void Reaching_the_top_ends_the_climb_with_its_time_its_best_and_the_ways_on()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Jumper", dir.Path, autoplay: false, ToTheTop());
        var goal = run.Runtime.Objects.FindFirst<ClimbGoal>()!;
        for (var i = 0; i < 2000 && run.Runtime.Scenes.Current != "GameOver"; i++)
        {
            run.Frames(1);
        }
        run.Frames(30);

        Assert.True(goal.Reached);
        var time = run.Runtime.Services.Get<IGamesService>().GetEntries(GameConfig.JumperLeaderboardId);
        var entry = Assert.Single(time);
        Assert.InRange(entry.Score, 500, 2500);
        var summary = run.Summary();
        Assert.Contains("scene: GameOver", summary);
        Assert.Contains("text: Time: " + BoardValue.Time(entry.Score), summary);
        Assert.Contains("text: Best: " + BoardValue.Time(entry.Score), summary);
        Assert.Contains("text: Shaft climbed", summary);
        Assert.Contains("text: Play again", summary);
        Assert.Contains("text: Menu", summary);
        // A climb fires no shot: the one-gun floor's head shots and shots fired say nothing of it.
        Assert.DoesNotContain(summary, line => line.Contains("Head shots", StringComparison.Ordinal));
        Assert.DoesNotContain(summary, line => line.Contains("Shots fired", StringComparison.Ordinal));
        // A time is no score: the game's board of scores stays as it was.
        Assert.Empty(run.Runtime.Services.Get<IGamesService>().GetEntries(GameConfig.LeaderboardId));
    }

    [Fact]
    public void The_faster_climb_is_the_best_and_Play_again_climbs_again()
    {
        using var dir = new DataDir();
        long first;
        using (var slow = new GameRun("Jumper", dir.Path, autoplay: false, [.. ToTheTop(late: 6)]))
        {
            slow.Frames(1300);
            first = slow.Runtime.Services.Get<IGamesService>().GetEntries(GameConfig.JumperLeaderboardId)[0].Score;
        }
        using var fast = new GameRun("Jumper", dir.Path, autoplay: false, ToTheTop());
        fast.Frames(1300);

        var board = fast.Runtime.Services.Get<IGamesService>().GetEntries(GameConfig.JumperLeaderboardId);
        Assert.Equal(2, board.Count);
        Assert.True(board[0].Score < board[1].Score);
        Assert.Equal(first, board[1].Score);
        Assert.Contains("text: Best: " + BoardValue.Time(board[0].Score), fast.Summary());
        Assert.Equal("Jumper", fast.Runtime.Objects.FindFirst<GlobalApi>()!.RunScene);
    }

    [Fact]
    public void The_climb_s_replay_claims_its_time_and_plays_to_it()
    {
        using var run = new RecordedRun("Jumper", autoplay: false, seed: 1, ToTheTop());
        Assert.True(run.Until("GameOver"));
        var replay = run.Runs.Single(r => r.Start.Mode == "Jumper");

        var verdict = new ReplayVerifier().Verify(replay);

        Assert.True(verdict.Matches, verdict.Describe());
        Assert.InRange(replay.Claim.Score, 500, 2500);
    }
}
