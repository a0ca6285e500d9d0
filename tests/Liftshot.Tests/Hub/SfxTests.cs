/*
 * Checks how the hub's Sfx component finds a sound by name, delays it, and varies the pitch and
 * volume of the death sound. Requests go through PlaySound with a name and a delay in seconds, and
 * results are read from the audio engine's list of started sounds or from the source itself. Where
 * that list is compared whole, the main song is filtered out so that music cannot disturb the
 * result.
 */
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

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
        // Case is ignored but spacing is not, and an unknown or empty name starts nothing and does
        // not throw.
        Assert.Equal(played == null ? Array.Empty<string>() : new[] { played }, f.Runtime.Audio.Started.Where(n => n != "MainSong"));
    }

    [Fact]
    public void With_effects_off_a_death_neither_plays_nor_changes_its_pitch()
    {
        var f = new Fixture();
        f.Prefs.SetInt("sound", 0);
        var hub = f.SpawnHub();
        f.Frames(1);
        // Half pitch lies outside the range a death can be given, so any new draw would show.
        hub.Sfx.thugDeath!.Pitch = 0.5f;
        hub.Sfx.PlaySound("thugdeath", 0);
        Assert.Equal((0.5f, false), (hub.Sfx.thugDeath.Pitch, hub.Sfx.thugDeath.IsPlaying));
    }

    [Fact]
    public void Every_death_plays_within_three_semitones_of_its_own_pitch()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        for (var i = 0; i < 200; i++)
        {
            hub.Sfx.PlaySound("thugdeath", 0);
            // Three semitones down is 2 to the power -3/12, about 0.8409, and three up is about
            // 1.1892; the bounds leave a little room for rounding. The loop repeats because the
            // pitch is drawn at random.
            Assert.InRange(hub.Sfx.thugDeath!.Pitch, 0.8408f, 1.1893f);
        }
        Assert.True(hub.Sfx.thugDeath!.IsPlaying);
    }

    [Theory]
    [InlineData(0f, -3f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 3f)]
    [InlineData(0.25f, -1.5f)]
    public void The_deaths_random_value_spreads_it_evenly_in_semitones(float random, float semitones)
    {
        // Twelve times the base-2 logarithm turns a pitch ratio into semitones. An even spread
        // over the ratio itself would fail at 0.5, giving about 1.015 instead of exactly 1.
        Assert.Equal(semitones, 12f * MathF.Log2(Liftshot.Game.Hub.Sfx.DeathPitch(random)), 3);
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("pound")]
    [InlineData("land")]
    [InlineData("bounce")]
    [InlineData("speedup")]
    [InlineData("new best")]
    [InlineData("miss")]
    [InlineData("game over")]
    [InlineData("classic kill")]
    public void Each_new_moment_has_its_sound_by_name(string name)
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);

        // Asking in capitals proves the name is lowered before the lookup.
        hub.Sfx.PlaySound(name.ToUpperInvariant(), 0);

        Assert.Equal([name], f.Runtime.Audio.Started.Where(n => n != "MainSong"));
    }

    [Fact]
    public void A_head_shot_lowers_its_kills_grunt_under_the_ping_and_the_next_kill_is_heard_whole()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        var volume = hub.Sfx.thugDeath!.Volume;

        hub.Sfx.PlaySound("thugdeath", 0);
        // The order matters: the grunt has already started when the head shot turns it down in the
        // same frame.
        hub.Sfx.PlaySound("headshot", 0);
        var underPing = hub.Sfx.thugDeath.Volume;
        f.Frames(1);
        hub.Sfx.PlaySound("thugdeath", 0);

        Assert.Equal(volume * Liftshot.Game.Hub.Sfx.HeadShotStepBack, underPing, 5);
        // The lowering belongs to one kill only. Were it kept, the grunt would grow quieter with
        // each head shot.
        Assert.Equal(volume, hub.Sfx.thugDeath.Volume, 5);
    }

    [Fact]
    public void A_delayed_sound_starts_when_its_delay_runs_out()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Sfx.PlaySound("gunshot", 2);
        // Nothing may start by 1.9 seconds; at 2.1 the delay of 2 has run out.
        f.Seconds(1.9f);
        Assert.DoesNotContain("gunshot", f.Runtime.Audio.Started);
        f.Seconds(0.2f);
        Assert.Contains("gunshot", f.Runtime.Audio.Started);
    }
}
