using Liftshot.Platform;
using Liftshot.Replays;

namespace Liftshot.Tests.Replays;

public class ReplayMatchTests
{
    private static readonly ReplayVerifier Verifier = new();

    private static (ReplayVerdict Verdict, List<string> Lines) Replay(Replay replay)
    {
        var log = new Log(TextWriter.Null, captureLines: true);
        var verdict = Verifier.Verify(replay, default, log);
        return (verdict, log.Lines.SkipWhile(l => !l.StartsWith("Loaded scene ", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void A_floor_run_booted_straight_into_plays_again_to_the_same_end_and_log()
    {
        using var run = new RecordedRun("Floor", autoplay: true);
        run.UnevenFrames(1500);
        run.Runtime.Tick(1f / 60f);
        run.Host.Recorder!.Finish();
        var recorded = Assert.Single(run.Runs);
        var (verdict, lines) = Replay(recorded);
        Assert.True(verdict.Matches, verdict.Describe() + " claimed " + recorded.Claim);
        Assert.True(recorded.Claim.Score > 5);
        Assert.Equal(run.LinesOfRun("Floor", 1, lines.Count), lines);
    }

    [Fact]
    public void A_run_begun_from_the_title_and_lost_to_the_game_over_screen_plays_again_the_same()
    {
        using var run = new RecordedRun("Titlescreen", autoplay: false, seed: 3, "10 ENTER", "30 ENTER", "200 SPACE", "260 SPACE", "330 SPACE");
        Assert.True(run.Until("GameOver"));
        run.Frames(5);
        var recorded = Assert.Single(run.Runs);
        var (verdict, lines) = Replay(recorded);
        Assert.True(verdict.Matches, verdict.Describe() + " claimed " + recorded.Claim);
        Assert.Equal(run.LinesOfRun("Floor", 1, lines.Count), lines);
        Assert.Equal("Loaded scene GameOver", lines.Last(l => l.StartsWith("Loaded scene", StringComparison.Ordinal)));
    }
}
