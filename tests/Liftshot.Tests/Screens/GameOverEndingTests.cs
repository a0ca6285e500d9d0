using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

/// <summary>
/// The game-over screen keeps the reason the game state records, word for word, and says under it
/// which of the two endings it was, from what ended the run: a shot that missed, or a sweep that ran out.
/// </summary>
public sealed class GameOverEndingTests
{
    [Theory]
    [InlineData("Floor", "60 SPACE", "A true professional never misses!", "Missed")]
    [InlineData("Floor", "", "A true professional never misses!", "Too slow — the sweep ran out")]
    [InlineData("ClassicFloor", "", "A true professional never misses!", "Too slow — the sweep ran out")]
    public void The_reason_stays_and_the_line_under_it_tells_the_ending(string scene, string script, string reason, string ending)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path, autoplay: false, script: script.Length > 0 ? [script] : []);
        for (var i = 0; i < 3600 && run.Runtime.Scenes.Current != "GameOver"; i++)
        {
            run.Frames(1);
        }
        run.Frames(30);

        var summary = run.Summary();
        Assert.Contains("scene: GameOver", summary);
        Assert.Equal(1, summary.Count(line => line == "text: " + reason));
        Assert.Contains("text: " + ending, summary);
        Assert.True(Array.IndexOf(summary, "text: " + reason) < Array.IndexOf(summary, "text: " + ending), "the ending comes under the reason");
    }

    [Fact]
    public void A_game_over_screen_opened_with_no_run_behind_it_says_no_ending()
    {
        using var dir = new DataDir();
        using var run = new GameRun("GameOver", dir.Path);
        run.Frames(30);

        Assert.DoesNotContain(run.Summary(), line => line is "text: Missed" or "text: Too slow — the sweep ran out");
    }
}
