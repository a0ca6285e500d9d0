/*
 * Records runs with RecordedRun, plays each recording again through one shared ReplayVerifier and
 * compares the two. A test drives the host for some frames, takes a recording from run.Runs and
 * passes it to AssertPlaysTheSame, which checks the verdict, the outcome against the claim, and
 * the log lines. Where the frames may stop in the middle of a run, the test calls Recorder.Finish
 * before it reads Runs.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Platform;
using Liftshot.Platform.Input;

namespace Liftshot.Tests.Replays;

/// <summary>A recorded run played again ends exactly as it did and says the same lines on the way.</summary>
public class ReplayMatchTests
{
    private static readonly ReplayVerifier Verifier = new();

    internal static (ReplayVerdict Verdict, List<string> Lines) Replay(Replay replay)
    {
        var log = new Log(TextWriter.Null, captureLines: true);
        var started = -1;
        // The callback notes how many lines the log holds when it is called, so that those logged
        // earlier are skipped. If it is never called, started stays -1 and Skip drops nothing.
        var verdict = Verifier.Verify(replay, default, log, () => started = log.Lines.Count);
        return (verdict, log.Lines.Skip(started).ToList());
    }

    private static void AssertPlaysTheSame(RecordedRun run, Replay recorded, int nth = 1)
    {
        var (verdict, lines) = Replay(recorded);
        Assert.True(verdict.Matches, verdict.Describe() + " claimed " + recorded.Claim);
        Assert.Equal(recorded.Claim, verdict.Outcome);
        // nth tells runs of the same mode apart in one session's log: the run after a play again
        // is asked for with 2.
        Assert.Equal(run.LinesOfRun(recorded.Start.Mode, nth, lines.Count), lines);
    }

    [Theory]
    // Left running: the run is cut off where the frames end.
    [InlineData("Floor", true, "", 1800)]
    [InlineData("ClassicFloor", true, "", 1800)]
    // A shot into the wall: the run ends when the game-over screen loads.
    [InlineData("Floor", false, "90 SPACE", 0)]
    [InlineData("ClassicFloor", false, "150 LEFT|200 RIGHT", 0)]
    public void A_run_booted_straight_into_its_floor_with_uneven_frames_plays_again_the_same(string mode, bool autoplay, string script, int frames)
    {
        using var run = new RecordedRun(mode, autoplay, 11, script.Split('|', StringSplitOptions.RemoveEmptyEntries));
        run.UnevenFrames(1800);
        run.Host.Recorder!.Finish();
        var recorded = Assert.Single(run.Runs);
        // Above zero, the run must have lasted that many frames; zero stands for a run that ends
        // by itself on the game-over screen, at a length the case does not state.
        if (frames > 0)
        {
            Assert.Equal(frames, recorded.Claim.Frames);
        }
        else
        {
            Assert.Equal("GameOver", run.Runtime.Scenes.Current);
        }
        AssertPlaysTheSame(run, recorded);
    }

    [Fact]
    public void The_autoplayed_floor_scores_and_its_replay_finds_the_same_score_and_head_shots()
    {
        using var run = new RecordedRun("Floor", autoplay: true, seed: 5);
        run.UnevenFrames(2400);
        run.Host.Recorder!.Finish();
        var recorded = Assert.Single(run.Runs);
        Assert.True(recorded.Claim.Score >= 20, "scored " + recorded.Claim.Score);
        Assert.InRange(recorded.Claim.HeadShots, 1, recorded.Claim.Score);
        AssertPlaysTheSame(run, recorded);
    }

    [Fact]
    public void A_run_begun_from_the_title_and_lost_to_the_game_over_screen_plays_again_the_same()
    {
        using var run = new RecordedRun("Titlescreen", autoplay: false, seed: 3, "10 ENTER", "30 ENTER", "200 SPACE", "260 SPACE", "330 SPACE");
        // Finish is not needed here: the run is in Runs once the game-over screen is up and five
        // more frames have passed.
        Assert.True(run.Until("GameOver"));
        run.Frames(5);
        var recorded = Assert.Single(run.Runs);
        Assert.True(recorded.Start.InFrame);
        AssertPlaysTheSame(run, recorded);
    }

    [Fact]
    public void Each_run_after_play_again_is_recorded_on_its_own_and_plays_again_the_same()
    {
        using var run = new RecordedRun("Floor", autoplay: true, seed: 9, "400 SPACE");
        Assert.True(run.PressOnceShown("Play again", Key.Enter));
        Assert.True(run.Until("Floor", 10));
        run.UnevenFrames(900);
        run.Host.Recorder!.Finish();
        Assert.Equal(2, run.Runs.Count);
        Assert.NotEqual(run.Runs[0].Start.Seed, run.Runs[1].Start.Seed);
        AssertPlaysTheSame(run, run.Runs[0], 1);
        AssertPlaysTheSame(run, run.Runs[1], 2);
    }

    [Fact]
    public void A_jumper_run_left_for_the_title_plays_again_the_same()
    {
        var script = new List<string>();
        // Presses fall at frames 20, 57, 94 and so on to 1463, forty in all; Escape at 1600 still
        // lies within the 1700 frames driven.
        for (var f = 20; f < 1500; f += 37)
        {
            script.Add(f + " SPACE");
        }
        script.Add("1600 ESCAPE");
        using var run = new RecordedRun("Jumper", autoplay: false, seed: 2, script.ToArray());
        run.UnevenFrames(1700);
        run.Host.Recorder!.Finish();
        // Picked by mode, so that a run of another mode from the same session is not taken for it.
        var recorded = run.Runs.First(r => r.Start.Mode == "Jumper");
        AssertPlaysTheSame(run, recorded);
    }
}
