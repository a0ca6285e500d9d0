/*
 * Checks how the hub's Sfx picks a sound by name, respects the sound switch, varies the pitch of a
 * death and waits out a delay. Tests look at the audio sources or at the runtime's list of started
 * clips, which also takes in music.
 */
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Core;

public class SfxTests
{
    [Theory]
    [InlineData("GUNSHOT", "gunshot")]
    [InlineData("Elevator Ding", "elevator ding")]
    [InlineData("HeadShot", "headshot")]
    [InlineData("gun shot", null)]
    [InlineData("", null)]
    public void Names_are_matched_in_lower_case_and_exactly(string asked, string? played)
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Sfx.PlaySound(asked, 0);
        // The main song is left out so that only effects are compared. A space inside a name is
        // not forgiven: "gun shot" plays nothing.
        Assert.Equal(played == null ? Array.Empty<string>() : new[] { played }, f.Runtime.Audio.Started.Where(n => n != "MainSong"));
    }

    [Fact]
    public void With_effects_off_a_death_neither_plays_nor_changes_its_pitch()
    {
        var f = new Fixture();
        f.Prefs.SetInt("sound", 0);
        var hub = f.SpawnHub();
        f.Frames(1);
        // 0.5 lies outside the range a death's pitch is drawn from, so a change would show.
        hub.Sfx.thugDeath!.Pitch = 0.5f;
        hub.Sfx.PlaySound("thugdeath", 0);
        Assert.Equal((0.5f, false), (hub.Sfx.thugDeath.Pitch, hub.Sfx.thugDeath.IsPlaying));
    }

    [Fact]
    public void Every_death_plays_at_a_pitch_between_one_and_one_plus_a_tenth_over_one()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        for (var i = 0; i < 200; i++)
        {
            hub.Sfx.PlaySound("thugdeath", 0);
            // The upper bound is about 1.909. The pitch may differ from play to play, so 200 plays
            // are held to the range.
            Assert.InRange(hub.Sfx.thugDeath!.Pitch, 1f, 1f + (1f / 1.1f));
        }
        Assert.True(hub.Sfx.thugDeath!.IsPlaying);
    }

    [Fact]
    public void A_delayed_sound_starts_when_its_delay_runs_out()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Sfx.PlaySound("gunshot", 2);
        // The checks fall at 1.9 and 2.1 seconds. The started list is asked because the clip lasts
        // only 0.1 seconds and may already be over.
        f.Seconds(1.9f);
        Assert.DoesNotContain("gunshot", f.Runtime.Audio.Started);
        f.Seconds(0.2f);
        Assert.Contains("gunshot", f.Runtime.Audio.Started);
    }
}
