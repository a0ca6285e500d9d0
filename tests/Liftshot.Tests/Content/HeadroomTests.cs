/*
 * Measures the rendered sounds as numbers: peaks after the master limiter, shares of the spectrum,
 * and the time the ding takes against the sweep. The peak tests lay sounds over the song's loudest
 * stretch with OverSongPeak and Mix.Add, at the volumes the game uses, then Limited runs the mix
 * through a fresh limiter and returns its peak. Sample positions and spectra assume 44100 samples
 * a second and one channel.
 */
using Liftshot.Bench.Sounds;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;

namespace Liftshot.Tests.Content;

public sealed class HeadroomTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void The_loudest_moment_of_a_floor_stays_under_full_scale_on_a_mono_output()
    {
        var sounds = content.Sounds;
        var worst = 0f;
        // Nine mixes are tried, three pitches by three delays between shot and hit, and the
        // highest peak decides: sounds that overlap differently can peak at any of them.
        foreach (var pitch in new[] { Sfx.DeathPitch(0), 1f, Sfx.DeathPitch(1) })
        {
            foreach (var frames in new[] { 1, 6, LoudestMoment.LatestHitFrame })
            {
                var at = frames * LoudestMoment.SamplesPerFrame;
                // The sounds overlap, so adding all three lengths gives more room than they need
                // at normal pitch, which leaves space for a death played slower.
                var moment = OverSongPeak(sounds, sounds.Gunshot.Samples.Length + at + sounds.ThugDeath.Samples.Length);
                Mix.Add(moment, sounds.Gunshot.Samples, Lead, HubVolumes.Gunshot);
                // The death and the head shot start together, a delay after the gunshot, with the
                // death turned down by the step back.
                Mix.Add(moment, Mix.Pitched(sounds.ThugDeath.Samples, pitch), Lead + at, HubVolumes.ThugDeath * Sfx.HeadShotStepBack);
                Mix.Add(moment, sounds.Headshot.Samples, Lead + at, HubVolumes.Headshot);
                worst = Math.Max(worst, Limited(moment));
            }
        }

        Assert.True(worst <= MasterLimiter.Ceiling, $"a head shot over the song at its loudest reaches {worst:F3} after the limiter");
    }

    [Fact]
    public void Both_guns_of_the_twin_gun_floor_at_once_over_the_ding_and_the_song_stay_under_full_scale()
    {
        var sounds = content.Sounds;
        var moment = OverSongPeak(sounds, sounds.ElevatorDing.Samples.Length);
        // Two equal shots on the same sample add up to exactly twice one shot, so a single one at
        // double volume stands for both.
        Mix.Add(moment, sounds.Gunshot.Samples, Lead, 2 * ClassicLayout.GunVolume);
        Mix.Add(moment, sounds.ElevatorDing.Samples, Lead, HubVolumes.ElevatorDing);

        var peak = Limited(moment);

        Assert.True(peak <= MasterLimiter.Ceiling, $"two shots, the ding and the song reach {peak:F3} after the limiter");
    }

    [Fact]
    public void Between_shots_the_limiter_leaves_the_song_alone()
    {
        var song = content.Sounds.MainSong.Samples;
        var heard = new float[song.Length];
        for (var i = 0; i < heard.Length; i++)
        {
            heard[i] = song[i] * HubVolumes.Music;
        }
        var limiter = new MasterLimiter(44100, 1);

        limiter.Process(heard);

        // A factor of 1 means the limiter is not turning anything down.
        Assert.Equal(1f, limiter.Reduction);
        // The samples were processed in place, so this is the peak after the limiter.
        Assert.True(Mix.Peak(heard) < MasterLimiter.Ceiling, $"the song alone peaks at {Mix.Peak(heard):F3}");
    }

    [Fact]
    public void The_bass_carries_on_a_laptops_speaker()
    {
        var plan = Song.Prepare();
        // Keeps the song's own takes and length and drops every cue but the bass, so the line
        // sounds as it does in the song.
        var line = new SongPlan([.. plan.Cues.Where(c => c.Instrument == Instrument.Bass)], plan.Takes, plan.SampleCount).RenderWhole();

        var kept = 10 * Math.Log10(new Spectrum(line, 44100).Share(200, 22050));

        // In decibels of power, -4 is a share of about 0.4: at least some 40 percent of the bass
        // must lie above 200 Hz.
        Assert.True(kept > -4, $"a 200 Hz high-pass keeps {kept:F1} dB of the bass line");
    }

    // The song a little before its loudest sample, so the limiter's look-ahead and the moment both fall on it.
    private const int Lead = 2000;

    /// <summary>The song at its volume from just before its loudest sample, long enough for the moment.</summary>
    private static float[] OverSongPeak(SoundLibrary sounds, int length)
    {
        var song = sounds.MainSong.Samples;
        var loudest = 0;
        for (var i = 0; i < song.Length; i++)
        {
            // Compared without sign, as a trough can be as loud as a crest; on a tie the first
            // stays.
            loudest = Math.Abs(song[i]) > Math.Abs(song[loudest]) ? i : loudest;
        }
        var moment = new float[Lead + length + 4000];
        for (var i = 0; i < moment.Length; i++)
        {
            // Index Lead of the moment falls on the loudest sample. The song is treated as a loop:
            // with the loudest at 500 and a Lead of 2000, the first index is the length less 1500.
            // Adding the length keeps the remainder from going negative.
            moment[i] = song[(loudest - Lead + i + song.Length) % song.Length] * HubVolumes.Music;
        }
        return moment;
    }

    /// <summary>The moment's peak as the device plays it: through the master limiter, one channel.</summary>
    private static float Limited(float[] moment)
    {
        // Overwrites the array it is given, so a mix can be measured only once.
        new MasterLimiter(44100, 1).Process(moment);
        return Mix.Peak(moment);
    }

    [Fact]
    public void The_ding_has_rung_out_before_a_head_shot_can_be_heard()
    {
        // The floor's display dings 0.5 s in. The first thug stands on the right, and the sweep
        // starts pointing left: it must pass straight up (90 degrees) before it can find him.
        var dingEnds = FloorUiExtras.IndicatorDelay + 0.2f + content.Sounds.ElevatorDing.Length;
        // Degrees to go until straight up, divided by degrees a second; a start at 170 and a speed
        // of 80 would give 1 s. The speed's sign only tells direction, hence the absolute value.
        var sweepToFirstThug = (FloorLayout.StartAngle - 90f) / Math.Abs(FloorLayout.SweepSpeed);

        Assert.True(dingEnds < FloorLayout.PauseTime + sweepToFirstThug, $"the ding rings until {dingEnds} s");
    }

    [Fact]
    public void The_gunshot_has_body_where_small_speakers_play_and_no_hiss_above_the_crack()
    {
        var spectrum = new Spectrum(content.Sounds.Gunshot.Samples, 44100);

        // Shares are fractions of the whole, so 0.08 is 8 percent; 22050 Hz is the highest
        // frequency that 44100 samples a second can hold.
        Assert.True(spectrum.Share(300, 500) > 0.08, $"300-500 Hz: {spectrum.Share(300, 500):P1}");
        Assert.True(spectrum.Share(8000, 22050) < 0.05, $"above 8 kHz: {spectrum.Share(8000, 22050):P1}");
        Assert.True(spectrum.Share(0, 150) < 0.2, $"below 150 Hz: {spectrum.Share(0, 150):P1}");
    }

    [Fact]
    public void The_thug_death_stands_out_of_the_song_where_the_song_is_thin()
    {
        var death = Band(content.Sounds.ThugDeath.Samples, HubVolumes.ThugDeath, 2000, 3000);
        var song = Band(content.Sounds.MainSong.Samples, HubVolumes.Music, 2000, 3000);

        // A lead of 6 dB is about four times the power in that band.
        Assert.True(death - song > 6, $"the death is {death - song:F1} dB over the song at 2-3 kHz");
    }

    /// <summary>A sound's level in a band as heard, in dB.</summary>
    private static double Band(float[] samples, float volume, double low, double high)
    {
        // The volume scales the level and is squared with it below, as power goes with the square.
        var rms = Mix.Rms(samples) * volume;
        // The band's share of the total power: a share of 0.1 at a level of 0.2 gives 0.1 * 0.04 =
        // 0.004, about -24 dB.
        return 10 * Math.Log10(new Spectrum(samples, 44100).Share(low, high) * rms * rms);
    }
}
