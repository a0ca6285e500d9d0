using Liftshot.Platform.Input;

namespace Liftshot.Tests.Replays;

/// <summary>
/// Whole sessions, as a player plays them: from the title into a mode, the bot playing with
/// stray presses, a pause, frames of uneven length, a miss, "Play again", four runs or more.
/// Every run recorded on the way plays again to exactly the end it claims.
/// </summary>
public class SessionSoakTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Every_run_of_a_session_plays_again_to_its_claimed_end(int seed, bool classic)
    {
        var random = new Random(seed);
        var mode = classic ? "ClassicFloor" : "Floor";
        var stray = classic ? new[] { Key.Left, Key.Right } : new[] { Key.Space };
        using var run = new RecordedRun("Titlescreen", autoplay: true, seed, classic ? ["10 DOWN", "11 ENTER", "30 ENTER"] : ["10 ENTER", "30 ENTER"]);
        for (var round = 0; round < 4; round++)
        {
            Assert.True(run.Until(mode, 3000));
            Play(run, random, stray);
            Assert.True(run.Until("GameOver", 4000), "round " + round + " still on " + run.Runtime.Scenes.Current);
            Assert.True(run.PressOnceShown("Play again", Key.Enter));
        }
        run.Frames(50);
        run.Host.Recorder!.Finish();
        Assert.True(run.Runs.Count >= 5);
        foreach (var recorded in run.Runs)
        {
            var (verdict, _) = ReplayMatchTests.Replay(recorded);
            Assert.True(verdict.Matches, verdict.Describe() + " claimed " + recorded.Claim);
        }
    }

    /// <summary>A while of the bot's play with a stray press now and then and a pause in the middle, then presses until the run is lost.</summary>
    private static void Play(RecordedRun run, Random random, Key[] stray)
    {
        var frames = random.Next(200, 1500);
        for (var f = 0; f < frames && run.Runtime.Scenes.Current != "GameOver"; f++)
        {
            if (random.Next(400) == 0)
            {
                run.Runtime.Input.Injected.Add(stray[random.Next(stray.Length)]);
            }
            if (f == frames / 2 || f == (frames / 2) + 45)
            {
                run.Runtime.Input.Injected.Add(Key.Escape);
            }
            run.Runtime.Tick((float)((1.0 / 60) + ((random.NextDouble() - 0.5) * 0.01)));
        }
        for (var k = 0; k < 60 && run.Runtime.Scenes.Current != "GameOver"; k++)
        {
            run.Runtime.Input.Injected.Add(stray[k % stray.Length]);
            run.Until("GameOver", 25);
        }
    }
}
