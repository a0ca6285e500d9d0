using Liftshot.Bench.Sounds;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;

namespace Liftshot.Tests.Content;

public sealed class HeadroomTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void The_loudest_moment_of_a_floor_stays_under_full_scale_on_a_mono_output()
    {
        var sounds = content.Sounds;
        var shot = LoudestMoment.ShotPeak(sounds.Gunshot.Samples, sounds.ThugDeath.Samples, sounds.Headshot.Samples, HubVolumes.Gunshot, HubVolumes.ThugDeath, HubVolumes.Headshot);
        var song = Mix.Peak(sounds.MainSong.Samples) * HubVolumes.Music;

        Assert.True(shot + song < 0.97f, $"a head shot ({shot:F3}) over the song at its loudest ({song:F3}) reaches {shot + song:F3}");
    }

    [Fact]
    public void Both_guns_of_the_twin_gun_floor_at_once_over_the_ding_and_the_song_stay_under_full_scale()
    {
        var sounds = content.Sounds;
        var guns = 2 * Mix.Peak(sounds.Gunshot.Samples) * ClassicLayout.GunVolume;
        var ding = Mix.Peak(sounds.ElevatorDing.Samples) * HubVolumes.ElevatorDing;
        var song = Mix.Peak(sounds.MainSong.Samples) * HubVolumes.Music;

        Assert.True(guns + ding + song < 0.97f, $"two shots ({guns:F3}), the ding ({ding:F3}) and the song ({song:F3}) reach {guns + ding + song:F3}");
    }

    [Fact]
    public void The_ding_has_rung_out_before_a_head_shot_can_be_heard()
    {
        // The floor's display dings 0.5 s in. The first thug stands on the right, and the sweep
        // starts pointing left: it must pass straight up (90 degrees) before it can find him.
        var dingEnds = FloorUiExtras.IndicatorDelay + 0.2f + content.Sounds.ElevatorDing.Length;
        var sweepToFirstThug = (FloorLayout.StartAngle - 90f) / Math.Abs(FloorLayout.SweepSpeed);

        Assert.True(dingEnds < FloorLayout.PauseTime + sweepToFirstThug, $"the ding rings until {dingEnds} s");
    }

    [Fact]
    public void The_gunshot_has_body_where_small_speakers_play_and_no_hiss_above_the_crack()
    {
        var spectrum = new Spectrum(content.Sounds.Gunshot.Samples, 44100);

        Assert.True(spectrum.Share(300, 500) > 0.08, $"300-500 Hz: {spectrum.Share(300, 500):P1}");
        Assert.True(spectrum.Share(8000, 22050) < 0.05, $"above 8 kHz: {spectrum.Share(8000, 22050):P1}");
        Assert.True(spectrum.Share(0, 150) < 0.2, $"below 150 Hz: {spectrum.Share(0, 150):P1}");
    }

    [Fact]
    public void The_thug_death_stands_out_of_the_song_where_the_song_is_thin()
    {
        var death = Band(content.Sounds.ThugDeath.Samples, HubVolumes.ThugDeath, 2000, 3000);
        var song = Band(content.Sounds.MainSong.Samples, HubVolumes.Music, 2000, 3000);

        Assert.True(death - song > 6, $"the death is {death - song:F1} dB over the song at 2-3 kHz");
    }

    /// <summary>A sound's level in a band as heard, in dB.</summary>
    private static double Band(float[] samples, float volume, double low, double high)
    {
        var rms = Mix.Rms(samples) * volume;
        return 10 * Math.Log10(new Spectrum(samples, 44100).Share(low, high) * rms * rms);
    }
}
