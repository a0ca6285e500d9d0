/*
 * Plays the same seeded bot run twice, once with no preferences and once with a given preferences
 * text, and compares the two recordings. Claim and frame count must agree, and both files must
 * verify to one outcome, so a setting may not reach the play itself.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;

namespace Liftshot.Tests.Replays;

public sealed class SettingsReplayTests
{
    private static readonly ReplayVerifier Verifier = new();

    public static TheoryData<string> EverySetting() =>
    [
        "{\"musicVolume\": 0, \"effectsVolume\": 0}",
        "{\"music\": 0, \"sound\": 0}",
        "{\"shake\": 0}",
        "{\"shake\": 100}",
        "{\"reduceFlashes\": 1}",
        "{\"window\": \"full\", \"windowPlace\": \"10,10,360,640\"}",
        "{\"window\": \"2\", \"musicVolume\": 40, \"effectsVolume\": 70, \"shake\": 30, \"reduceFlashes\": 1}",
    ];

    [Theory]
    [MemberData(nameof(EverySetting))]
    public void A_run_under_any_setting_records_the_same_replay_and_verifies_the_same(string prefs)
    {
        var plain = Record(null);
        var set = Record(prefs);

        Assert.Equal(plain.Claim, set.Claim);
        Assert.Equal(plain.FrameCount, set.FrameCount);
        var verdict = Verifier.Verify(ReplayFile.Write(set), 100_000);
        Assert.True(verdict.Matches);
        Assert.Equal(Verifier.Verify(ReplayFile.Write(plain), 100_000).Outcome, verdict.Outcome);
        // Two runs that scored nothing would agree too easily, so the run must have scored for the
        // comparison to mean something.
        Assert.True(set.Claim.Score > 0);
    }

    private static Replay Record(string? prefs)
    {
        using var run = new RecordedRun("Floor", autoplay: true, seed: 4, new RecordedRun.Preferences(prefs));
        run.UnevenFrames(900);
        // The recorder is finished before Runs is read.
        run.Host.Recorder!.Finish();
        return run.Runs[0];
    }
}
