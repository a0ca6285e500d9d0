using Liftshot.Game.Hub;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Storage;

namespace Liftshot.Hosting;

/// <summary>
/// The mix as a player hears it, written beside the clips: "mix-floor.wav" is a seeded bot's
/// first 20 s on the floor, every sound it set off at the game's default volumes and pitches,
/// over the song, through the master stage (its make-up gain and limiter) as the device plays it;
/// "music-at-volume.wav" is the song alone at its volume over the same 20 s, through the same
/// stage (which only raises it: the song never reaches the ceiling). Anyone can hold the two
/// against each other with sox.
/// </summary>
public static class MixExport
{
    public const string MixFile = "mix-floor.wav";
    public const string MusicFile = "music-at-volume.wav";
    public const int Seed = 1;
    public const float Seconds = 20f;

    public static int Run(ContentHeadStart headStart, string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("cannot make the folder " + folder + ": " + ex.Message);
            return 1;
        }
        var plays = BotRun(headStart);
        var music = MusicAtVolume(headStart.Sounds);
        var mix = (float[])music.Clone();
        LayEvents(mix, plays, headStart.Sounds.MainSong);
        new MasterLimiter(Synth.Rate, 1).Process(mix);
        new MasterLimiter(Synth.Rate, 1).Process(music);
        var failed = 0;
        failed += Write(folder, MixFile, mix, output, error);
        failed += Write(folder, MusicFile, music, output, error);
        return failed == 0 ? 0 : 1;
    }

    /// <summary>What a seeded bot's floor asks the sound to play over its first 20 s.</summary>
    public static IReadOnlyList<PlayLog.Heard> BotRun(ContentHeadStart headStart)
    {
        var log = new PlayLog();
        var options = new GameOptions
        {
            Headless = true,
            Scene = SceneNames.Floor,
            Seed = Seed,
            Autoplay = true,
            Record = false,
            Frames = (long)(Seconds * 60),
        };
        using var host = new GameHost(options, new HeadlessBackend(GameHost.FixedFrameTime, log), new Platform.Log(TextWriter.Null), headStart);
        host.Boot();
        host.Run();
        return log.Plays;
    }

    /// <summary>The song from its first sample at its source's volume, as long as the mix.</summary>
    public static float[] MusicAtVolume(SoundLibrary sounds)
    {
        var song = sounds.MainSong.Samples;
        var mix = new float[(int)(Seconds * Synth.Rate)];
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = song[i % song.Length] * HubVolumes.Music;
        }
        return mix;
    }

    /// <summary>
    /// Adds every play but the song's, at its frame, volume and pitch. A play on a voice cuts that
    /// voice's sound before it, over 5 ms, as the device does; a one-shot rings over what plays.
    /// </summary>
    public static void LayEvents(float[] mix, IReadOnlyList<PlayLog.Heard> plays, AudioClip song)
    {
        var samplesPerFrame = Synth.Rate / 60.0;
        for (var p = 0; p < plays.Count; p++)
        {
            var play = plays[p];
            if (ReferenceEquals(play.Clip, song))
            {
                continue;
            }
            var start = (int)(play.Frame * samplesPerFrame);
            var end = play.OneShot ? int.MaxValue : NextOnVoice(plays, p, samplesPerFrame);
            Add(mix, play.Clip.Samples, start, end, play.Volume, play.Pitch);
        }
    }

    private static int NextOnVoice(IReadOnlyList<PlayLog.Heard> plays, int p, double samplesPerFrame)
    {
        for (var q = p + 1; q < plays.Count; q++)
        {
            if (plays[q].Voice == plays[p].Voice && !plays[q].OneShot)
            {
                return (int)(plays[q].Frame * samplesPerFrame);
            }
        }
        return int.MaxValue;
    }

    private static void Add(float[] mix, float[] clip, int start, int cut, float volume, float pitch)
    {
        var fade = Synth.Samples(0.005f);
        var length = (int)(clip.Length / Math.Max(0.01f, pitch));
        for (var j = 0; j < length && start + j < mix.Length; j++)
        {
            var at = start + j;
            var gone = at - cut;
            if (gone >= fade)
            {
                return;
            }
            var source = j * (double)pitch;
            var i = (int)source;
            var frac = (float)(source - i);
            var next = i + 1 < clip.Length ? clip[i + 1] : 0f;
            var sample = (clip[i] * (1 - frac)) + (next * frac);
            var faded = gone < 0 ? 1f : 1f - (gone / (float)fade);
            mix[at] += sample * volume * faded;
        }
    }

    private static int Write(string folder, string name, float[] samples, TextWriter output, TextWriter error)
    {
        var path = Path.Combine(folder, name);
        if (AtomicFile.Write(path, WavFile.Encode(samples, Synth.Rate)))
        {
            output.WriteLine("wrote " + path);
            return 0;
        }
        error.WriteLine("cannot write " + path);
        return 1;
    }
}
