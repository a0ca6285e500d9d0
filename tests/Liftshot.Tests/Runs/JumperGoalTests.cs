/*
 * Plays the climb with scripted or reactive Space presses and checks the height shown, the end at
 * the top and the best height kept in the preferences. Climb turns the first presses of the known
 * route into a script, so a test chooses how high the bird gets by how many it takes. The tests
 * about keeping the best share one data folder between two runs, and the first run is disposed
 * before the second opens it.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Runs;

/// <summary>The jumper's goal: the height climbed, the top, and the best height kept between launches.</summary>
public class JumperGoalTests
{
    /// <summary>
    /// Later commands are appended after the jumps: Climb(2, "200 ESCAPE") gives "30 SPACE", "54
    /// SPACE", "200 ESCAPE".
    /// </summary>
    private static string[] Climb(int jumps, params string[] after) =>
        JumperRunTests.ClimbToTheTop.Take(jumps).Select(f => $"{f} SPACE").Concat(after).ToArray();

    [Fact]
    public void The_climb_to_the_top_counts_the_metres_and_ends_at_the_top()
    {
        using var dir = new DataDir();
        // Keeps the 21 presses up to frame 619. A later Space could reach the game-over screen and
        // press its button there.
        using var run = new GameRun("Jumper", dir.Path, autoplay: false, Climb(JumperRunTests.ClimbToTheTop.Count(f => f <= 620)));
        run.Frames(10);
        Assert.Contains("text: 0 m", run.Summary());
        Assert.Contains("text: Best: 0 m", run.Summary());
        Assert.DoesNotContain("text: Top reached!", run.Summary());

        var height = run.Runtime.Objects.FindFirst<ClimbHeight>()!;
        // Stops on the frame the top is reached, so the texts below are read before the scene
        // changes; the last press of the route only caps the wait.
        for (var i = 0; i < JumperRunTests.ClimbToTheTop[^1] && !height.ReachedTop; i++)
        {
            run.Frames(1);
        }
        Assert.InRange(height.Height, 55, 60);
        Assert.Contains("text: Top reached!", run.Summary());
        Assert.Contains("text: " + height.Height + " m", run.Summary());
        Assert.Contains("text: Best: " + height.Best + " m", run.Summary());

        // The top is shown for a moment, and then the climb's result.
        run.Frames(60);
        Assert.Contains("text: Top reached!", run.Summary());
        run.Frames(90);
        Assert.Equal("GameOver", run.Runtime.Scenes.Current);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(40)]
    public void A_player_who_jumps_a_moment_after_each_wall_touch_reaches_the_top(int reactionFrames)
    {
        // What the card teaches: jump again once the bird clings to a wall (or stands on a
        // ledge). A person sees it and presses a fifth of a second, or most of a second, later.
        using var dir = new DataDir();
        using var run = new GameRun("Jumper", dir.Path);
        var height = run.Runtime.Objects.FindFirst<ClimbHeight>()!;
        // The log only grows, so a count above the last one seen means a new wall touch or landing
        // in this frame. That sets the next press: a touch seen at frame 50 with a reaction of 12
        // presses at frame 62. A newer touch before then moves the press later.
        var sticks = 0;
        var pressAt = 30;
        for (var frame = 0; frame < 4000 && height.Best < 55; frame++)
        {
            if (frame == pressAt)
            {
                run.Runtime.Input.Injected.Add(Platform.Input.Key.Space);
            }
            run.Frames(1);
            var now = run.Log.Lines.Count(l => l is "Bird stuck to a wall" or "Bird landed");
            if (now > sticks)
            {
                sticks = now;
                pressAt = frame + reactionFrames;
            }
        }
        // The loop also ends at its cap of 4000 frames, so the height has to be checked again
        // here.
        Assert.True(height.Best >= 55, "the climb stalled at " + height.Best + " m");
        Assert.Contains("text: Top reached!", run.Summary());
    }

    [Fact]
    public void The_best_height_survives_a_restart_in_its_own_key_beside_the_switches()
    {
        using var dir = new DataDir();
        int best;
        using (var first = new GameRun("Jumper", dir.Path, autoplay: false, Climb(12, "500 ESCAPE")))
        {
            first.Frames(1);
            // A switch set in the same visit is kept beside the best height, neither losing the other.
            first.Runtime.Objects.FindActive("GlobalApi")!.Get<GlobalApi>()!.SetMusicOff();
            // With the frame above this makes 499, one short of the scripted Escape, so the best
            // is read while the climb's objects are still there.
            first.Frames(498);
            best = first.Runtime.Objects.FindFirst<ClimbHeight>()!.Best;
            Assert.True(best >= 10, "only " + best + " m climbed");
            first.Frames(5);
            Assert.Equal("Titlescreen", first.Runtime.Scenes.Current);
        }

        var stored = File.ReadAllText(Path.Combine(dir.Path, PreferencesStore.FileName));
        // The quotes make the match cover the whole key, not a longer key that contains it.
        Assert.Contains("\"" + PlayerPrefsApi.JumperBestKey + "\"", stored);
        using var second = new GameRun("Jumper", dir.Path);
        second.Frames(2);
        Assert.Contains("text: Best: " + best + " m", second.Summary());
        var prefs = second.Runtime.Objects.FindActive("GlobalApi")!.Get<PlayerPrefsApi>()!;
        Assert.Equal(best, prefs.GetJumperBest());
        Assert.False(prefs.musicEnabled);
    }

    [Fact]
    public void A_lower_climb_never_lowers_the_best()
    {
        using var dir = new DataDir();
        using (var first = new GameRun("Jumper", dir.Path, autoplay: false, Climb(12, "500 ESCAPE")))
        {
            // Runs past the Escape at frame 500, so the first visit is left by way of the title
            // before its data is read again.
            first.Frames(505);
        }
        // Two jumps climb less than the twelve before, so this visit has only a lower height to
        // offer.
        using var second = new GameRun("Jumper", dir.Path, autoplay: false, Climb(2, "200 ESCAPE"));
        var prefs = second.Runtime.Objects.FindActive("GlobalApi")!.Get<PlayerPrefsApi>()!;
        var before = prefs.GetJumperBest();
        second.Frames(205);
        Assert.Equal(before, prefs.GetJumperBest());
    }
}
