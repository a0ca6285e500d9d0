/*
 * Writes key choices into the preferences before the game boots, then plays with those keys. Two
 * tests look at the log or the sounds for the action. The replay test records a run made with a
 * chosen key and verifies it without handing over that choice, so the replay must not depend on
 * the player's preferences.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Tests.Replays;

namespace Liftshot.Tests.Runs;

/// <summary>A key the player chose for an action, played in a whole run, and the run played again without it.</summary>
public sealed class RemappedKeyTests
{
    [Fact]
    public void The_chosen_key_shoots_and_the_old_one_no_longer_does()
    {
        // Each key gets its own folder and run, so a shot from one can't show up in the other's
        // log.
        foreach (var (key, shoots) in new[] { ("X", true), ("SPACE", false) })
        {
            using var dir = new DataDir();
            Directory.CreateDirectory(dir.Path);
            // The file has to be there before GameRun is made, because the run is never told of
            // the choice in any other way.
            File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{\"keyShoot\": \"X\"}");
            using var run = new GameRun("Floor", dir.Path, autoplay: false, "60 " + key);

            run.Frames(120);

            Assert.Equal(shoots, run.Log.Lines.Contains("bullet hit something"));
        }
    }

    [Fact]
    public void A_run_shot_with_a_chosen_key_verifies_where_no_key_was_chosen()
    {
        using var run = new RecordedRun("Floor", autoplay: false, seed: 1, new RecordedRun.Preferences("{\"keyShoot\": \"X\"}"), "60 X");
        Assert.True(run.Until("GameOver"));
        run.Frames(5);
        var recorded = Assert.Single(run.Runs);

        // Verifies the written form of the replay, so whatever the file does not carry is missing
        // here too.
        var verdict = new ReplayVerifier().Verify(ReplayFile.Write(recorded), 100_000);

        Assert.True(verdict.Matches);
        // Matching alone is not enough: the outcome played by the verifier must equal the recorded
        // claim as a whole.
        Assert.Equal(recorded.Claim, verdict.Outcome);
    }

    [Fact]
    public void In_the_shaft_the_chosen_keys_jump_and_pound()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{\"keyJump\": \"W\", \"keyPound\": \"S\"}");
        // W is pressed twice, on the ground and again later, and S ten frames after that to pound.
        using var run = new GameRun("Jumper", dir.Path, autoplay: false, "30 W", "70 W", "80 S");

        run.Frames(200);

        Assert.Contains("jump", run.Runtime.Audio.Started);
        Assert.Contains("pound", run.Runtime.Audio.Started);
    }
}
