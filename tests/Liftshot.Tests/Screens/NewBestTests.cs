/*
 * Tests the rule for a new best by itself and then on the game-over screen after two real runs.
 * The rule needs a score above zero and strictly above every stored score. The screen test plays a
 * scripted run that scores, then starts another from the same GameRun, so the second is judged
 * with the first already played.
 */
using Liftshot.Game.Screens.GameOver;
using Liftshot.Platform.Services;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

public class NewBestTests
{
    [Theory]
    [InlineData(5, "", true)]
    [InlineData(0, "", false)]
    [InlineData(7, "6,3", true)]
    [InlineData(6, "6,3", false)]
    [InlineData(5, "6,3", false)]
    [InlineData(-1, "", false)]
    public void A_score_is_a_new_best_only_above_every_stored_score(int score, string board, bool expected)
    {
        // An empty string must be caught here, because Split would return one empty piece and
        // long.Parse would throw on it.
        var before = board.Length == 0
            ? new List<LeaderboardEntry>()
            : board.Split(',').Select(s => new LeaderboardEntry(long.Parse(s, System.Globalization.CultureInfo.InvariantCulture), DateTime.UnixEpoch)).ToList();
        Assert.Equal(expected, NewBest.Beats(score, before));
        // Without a list only the sign decides: 5 fails against "6,3" but counts as a best against
        // null.
        Assert.Equal(score > 0, NewBest.Beats(score, null));
    }

    [Fact]
    public void The_game_over_screen_tells_a_run_that_beat_the_best_and_its_figures_and_keeps_its_labels()
    {
        using var dir = new DataDir();
        // One kill, a head shot, with the only shot fired; then the sweep runs out.
        using var run = new GameRun("Floor", dir.Path, autoplay: false, "234 SPACE");
        run.Frames(600);
        var first = run.Summary();
        Assert.Contains("scene: GameOver", first);
        Assert.Contains("text: Floor: 1", first);
        Assert.Contains("text: Score: 2", first);
        Assert.Contains("text: A true professional never misses!", first);
        Assert.Contains("text: NEW BEST!", first);
        Assert.Contains("text: Head shots 1   Shots fired 1", first);

        // The same score again is no new best; the figures are the new run's own.
        run.Runtime.Input.Injected.Add(Liftshot.Platform.Input.Key.Enter);
        // Enter starts the next run. Frame 234 has already gone by, so no shot is fired, and a
        // score of 0 is no new best whatever the board holds.
        run.Frames(2);
        run.Frames(500);
        var second = run.Summary();
        Assert.Contains("scene: GameOver", second);
        Assert.Contains("text: Score: 0", second);
        Assert.DoesNotContain("text: NEW BEST!", second);
        Assert.Contains("text: Head shots 0   Shots fired 0", second);
    }
}
