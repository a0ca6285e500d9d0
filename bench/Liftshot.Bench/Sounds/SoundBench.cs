
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;

namespace Liftshot.Bench.Sounds;

/// <summary>
/// Measures the game's sounds as rendered (there may be no sound device to listen with): each
/// clip's peak, RMS and loudness, where the gunshot's energy lies, how the thug's death stands
/// out of the song, how much of the bass a small speaker keeps, and the loudest moment of a floor
/// on a mono output, beside full scale.
/// </summary>
internal static class SoundBench
{
    private static readonly (double Low, double High, string Name)[] GunBands =
    [
        (0, 150, "below 150 Hz"), (150, 500, "150-500 Hz"), (300, 500, "  of it 300-500 Hz"), (500, 1800, "500 Hz-1.8 kHz"),
        (1800, 6000, "1.8-6 kHz"), (6000, 22050, "6-22 kHz"), (8000, 22050, "  of it above 8 kHz"),
    ];

    public static void Run(TextWriter report)
    {
        var sounds = new SoundLibrary();
        report.WriteLine("sounds: as rendered, mono 44100 Hz; levels of the clip itself (before its source's volume)");
        report.WriteLine($"  {"clip",-14} {"peak",7} {"peak dBFS",10} {"RMS dBFS",9} {"LUFS",7} {"LUFS max 400ms",15}");
        foreach (var clip in sounds.Clips())
        {
            var s = clip.Samples;
            report.WriteLine($"  {clip.Name,-14} {Mix.Peak(s),7:F3} {Mix.Db(Mix.Peak(s)),10:F1} {Mix.Db(Mix.Rms(s)),9:F1} {Loudness.Integrated(s, clip.SampleRate),7:F1} {Loudness.MomentaryMax(s, clip.SampleRate),15:F1}");
        }
        GunshotBands(report, sounds.Gunshot);
        DeathOverSong(report, sounds);
        BassOnSmallSpeakers(report);
        Headroom(report, sounds);
        Balance.Report(report, sounds);
    }

    private static void GunshotBands(TextWriter report, AudioClip gunshot)
    {
        var spectrum = new Spectrum(gunshot.Samples, gunshot.SampleRate);
        report.WriteLine("gunshot: share of its energy by band");
        foreach (var (low, high, name) in GunBands)
        {
            report.WriteLine($"  {name,-20} {spectrum.Share(low, high) * 100,5:F1} %");
        }
    }

    /// <summary>Band levels as heard (each at its source's volume; the death at pitch 1, over its length; the song over its loop).</summary>
    private static void DeathOverSong(TextWriter report, SoundLibrary sounds)
    {
        var death = sounds.ThugDeath.Samples;
        var song = sounds.MainSong.Samples;
        var deathSpectrum = new Spectrum(death, 44100);
        var songSpectrum = new Spectrum(song, 44100);
        var deathPower = Square(Mix.Rms(death) * HubVolumes.ThugDeath);
        var songPower = Square(Mix.Rms(song) * HubVolumes.Music);
        report.WriteLine("thug death against the song (band level as heard, death over its 0.4 s, song over its loop)");
        foreach (var (low, high) in new[] { (300.0, 1200.0), (2000.0, 3000.0) })
        {
            var d = 10 * Math.Log10(deathSpectrum.Share(low, high) * deathPower);
            var m = 10 * Math.Log10(songSpectrum.Share(low, high) * songPower);
            report.WriteLine($"  {low:F0}-{high:F0} Hz: death {d:F1} dB, song {m:F1} dB, death over song {d - m:+0.0;-0.0} dB");
        }
    }

    /// <summary>A walking-bass note (D2, a beat) and how much of it passes a 200 Hz high-pass: what a laptop speaker plays.</summary>
    private static void BassOnSmallSpeakers(TextWriter report)
    {
        var written = Synth.Samples(0.425f);
        var cue = new SongCue(0, Instrument.Bass, 38, written, Instruments.NoteSamples(Instrument.Bass, 0.425f), 1f, Wet: false);
        var note = new float[cue.Samples];
        NoteVoice.Begin(cue, []).AddInto(note, 0);
        var whole = new Spectrum(note, 44100).Share(200, 22050);
        var late = new Spectrum(note.AsSpan(Synth.Samples(0.2f)), 44100).Share(200, 22050);
        report.WriteLine($"bass note D2: energy above 200 Hz {10 * Math.Log10(whole):F1} dB of the note's, {10 * Math.Log10(late):F1} dB after its first 0.2 s");
        var plan = Song.Prepare();
        var line = new SongPlan([.. plan.Cues.Where(c => c.Instrument == Instrument.Bass)], plan.Takes, plan.SampleCount).RenderWhole();
        report.WriteLine($"bass line alone (a loop): energy above 200 Hz {10 * Math.Log10(new Spectrum(line, 44100).Share(200, 22050)):F1} dB of the line's");
    }

    private static void Headroom(TextWriter report, SoundLibrary sounds)
    {
        var shot = LoudestMoment.ShotPeak(sounds.Gunshot.Samples, sounds.ThugDeath.Samples, sounds.Headshot.Samples, HubVolumes.Gunshot, HubVolumes.ThugDeath * Sfx.HeadShotStepBack, HubVolumes.Headshot);
        var song = Mix.Peak(sounds.MainSong.Samples) * HubVolumes.Music;
        var ding = Mix.Peak(sounds.ElevatorDing.Samples) * HubVolumes.ElevatorDing;
        var twin = 2 * Mix.Peak(sounds.Gunshot.Samples) * ClassicLayout.GunVolume;
        report.WriteLine($"loudest moment of a floor as mixed, before the master limiter (which holds every output, mono included, at {MasterLimiter.Ceiling:F3}): head shot {shot:F3} + song peak {song:F3} = {shot + song:F3}");
        report.WriteLine($"  the twin-gun floor: both guns in one frame {twin:F3} + the ding {ding:F3} + song peak {song:F3} = {twin + ding + song:F3}");
        report.WriteLine($"sounds (describes only): {shot + song:F3} peak, reference 1.000 full scale, ratio {shot + song:F2}");
    }

    private static double Square(double x) => x * x;
}
