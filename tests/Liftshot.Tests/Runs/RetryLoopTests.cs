/*
 * Measures in game frames how long a player waits from a death to the next moving aim, with a
 * house card due by the stored date. Until and the local Tick step one frame at a time and check
 * after each that no card is up, so one that appears only briefly is caught too. The end sequence
 * is timed apart from what follows, so each part has its own limit.
 */
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Input;

namespace Liftshot.Tests.Runs;

/// <summary>From a death to the next chance: nothing may stand between the two.</summary>
public class RetryLoopTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_retry_reaches_the_next_floor_within_four_seconds_beyond_the_end_sequence_even_with_a_house_card_due()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        // Last shown at 2020-01-01 00:00 UTC: a card is due on any clock.
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{ \"music\": 1, \"sound\": 1, \"lastAdShown\": \"-8586237700854775808\" }");
        using var run = new GameRun("Floor", dir.Path);

        var frames = Until(run, () => run.Log.Lines.Contains("GlobalApi game over triggered"), 1200);
        var died = run.Runtime.Time.FrameCount;
        Until(run, () => run.Runtime.Scenes.Current == "GameOver", 600);
        var sequence = (run.Runtime.Time.FrameCount - died) * Frame;

        // Enter as soon as it does anything: pressed each frame until a load is on its way.
        for (var i = 0; i < 600 && !run.Runtime.Scenes.IsLoading && run.Runtime.Scenes.Current == "GameOver"; i++)
        {
            run.Runtime.Input.Injected.Add(Key.Enter);
            Tick(run);
        }
        Until(run, () => run.Runtime.Scenes.Current == "Floor" && Sweeping(run), 600);
        // Time since the death less the end sequence: loading, menus and the pause before the aim
        // moves. The limit of 4 seconds is 240 frames.
        var beyond = (run.Runtime.Time.FrameCount - died) * Frame - sequence;

        // Zero would mean that the death was already in the log before any frame was run.
        Assert.True(frames > 0);
        // 174 to 186 frames at 60 a second.
        Assert.InRange(sequence, 2.9f, 3.1f);
        Assert.InRange(beyond, 0, 4f);
        Assert.Null(run.Runtime.Objects.FindActive("house card"));
        Assert.Equal(0, run.Runtime.Services.Get<Liftshot.Platform.Services.IAdsService>()!.ShownCount);

        static void Tick(GameRun r)
        {
            r.Frames(1);
            Assert.Null(r.Runtime.Objects.FindActive("house card"));
        }
    }

    /// <summary>
    /// The scene being current is not yet a chance to play: the aim must exist, be past its pause
    /// and be out of its holster.
    /// </summary>
    private static bool Sweeping(GameRun run) =>
        run.Runtime.Objects.FindFirst<AimIndicatorV2>() is { } aim && aim.pauseTime <= 0 && !aim.holstered;

    private static int Until(GameRun run, Func<bool> done, int maxFrames)
    {
        var n = 0;
        for (; n < maxFrames && !done(); n++)
        {
            run.Frames(1);
            Assert.Null(run.Runtime.Objects.FindActive("house card"));
        }
        // Asked again after the loop, so a condition met on the very last allowed frame still
        // passes and a timeout fails.
        Assert.True(done());
        return n;
    }
}
