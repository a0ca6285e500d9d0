using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Sounds;

namespace Liftshot.Bench.Sounds;

/// <summary>
/// How far each moment's sound stands over the song, both at the game's default volumes: the
/// moment's loudest 400 ms (momentary loudness, as a player hears a short sound) against the
/// song's integrated loudness, in LU. A kill is its gunshot with the death (and the ping) a few
/// frames later, as the bullet lands; with a head shot the grunt steps back for the ping, as the game plays it.
/// </summary>
internal static class Balance
{
    /// <summary>Frames from the shot to the hit in a typical kill: the thug a few metres off.</summary>
    public const int KillFrames = 6;

    public static double MusicLufs(SoundLibrary sounds) =>
        Loudness.Integrated(Scaled(sounds.MainSong.Samples, HubVolumes.Music), 44100);

    /// <summary>Each single moment and each kill, by name, with its level over the song.</summary>
    public static IReadOnlyList<(string Name, double OverMusic)> Moments(SoundLibrary sounds)
    {
        var music = MusicLufs(sounds);
        var list = new List<(string, double)>();
        foreach (var (name, samples, volume) in Singles(sounds))
        {
            list.Add((name, Loudness.MomentaryMax(Scaled(samples, volume), 44100) - music));
        }
        foreach (var (name, samples) in Kills(sounds))
        {
            list.Add((name, Loudness.MomentaryMax(samples, 44100) - music));
        }
        return list;
    }

    public static IEnumerable<(string Name, float[] Samples, float Volume)> Singles(SoundLibrary s)
    {
        yield return ("gunshot", s.Gunshot.Samples, HubVolumes.Gunshot);
        foreach (var r in new[] { 0f, 0.5f, 1f })
        {
            yield return ($"thugdeath at pitch {Sfx.DeathPitch(r):F2}", Mix.Pitched(s.ThugDeath.Samples, Sfx.DeathPitch(r)), HubVolumes.ThugDeath);
        }
        yield return ("headshot", s.Headshot.Samples, HubVolumes.Headshot);
        yield return ("elevator ding", s.ElevatorDing.Samples, HubVolumes.ElevatorDing);
        yield return ("classic gunshot", s.Gunshot.Samples, ClassicLayout.GunVolume);
        yield return ("game-over shot", s.Gunshot.Samples, HubVolumes.Gunshot);
        yield return ("jump", s.Jump.Samples, HubVolumes.Jump);
        yield return ("pound", s.Pound.Samples, HubVolumes.Pound);
        yield return ("land", s.Land.Samples, HubVolumes.Land);
        yield return ("bounce", s.Bounce.Samples, HubVolumes.Bounce);
        yield return ("speedup", s.SpeedUp.Samples, HubVolumes.SpeedUp);
        yield return ("new best", s.NewBest.Samples, HubVolumes.NewBest);
        yield return ("miss", s.Miss.Samples, HubVolumes.Miss);
        yield return ("game over", s.GameOver.Samples, HubVolumes.GameOver);
        yield return ("classic kill", s.ClassicKill.Samples, HubVolumes.ClassicKill);
    }

    public static IEnumerable<(string Name, float[] Samples)> Kills(SoundLibrary s)
    {
        var at = KillFrames * LoudestMoment.SamplesPerFrame;
        var death = s.ThugDeath.Samples;
        var kill = new float[at + death.Length];
        Mix.Add(kill, s.Gunshot.Samples, 0, HubVolumes.Gunshot);
        Mix.Add(kill, death, at, HubVolumes.ThugDeath);
        yield return ("kill (shot, death)", kill);
        var head = new float[kill.Length];
        Mix.Add(head, s.Gunshot.Samples, 0, HubVolumes.Gunshot);
        Mix.Add(head, death, at, HubVolumes.ThugDeath * Sfx.HeadShotStepBack);
        Mix.Add(head, s.Headshot.Samples, at, HubVolumes.Headshot);
        yield return ("head-shot kill", head);
        var classic = new float[at + s.ClassicKill.Samples.Length];
        Mix.Add(classic, s.Gunshot.Samples, 0, ClassicLayout.GunVolume);
        Mix.Add(classic, s.ClassicKill.Samples, at, HubVolumes.ClassicKill);
        yield return ("classic kill (shot, kill)", classic);
        var classicHead = new float[classic.Length];
        Mix.Add(classicHead, s.Gunshot.Samples, 0, ClassicLayout.GunVolume);
        Mix.Add(classicHead, s.ClassicKill.Samples, at, HubVolumes.ClassicKill * Sfx.HeadShotStepBack);
        Mix.Add(classicHead, s.Headshot.Samples, at, HubVolumes.Headshot);
        yield return ("classic head-shot kill", classicHead);
    }

    public static void Report(TextWriter report, SoundLibrary sounds)
    {
        report.WriteLine($"balance: the song at its volume {MusicLufs(sounds):F1} LUFS; each moment's loudest 400 ms over it (goal 4 to 8 LU)");
        foreach (var (name, over) in Moments(sounds))
        {
            report.WriteLine($"  {name,-26} {over,6:+0.0;-0.0} LU");
        }
    }

    private static float[] Scaled(float[] samples, float volume)
    {
        var y = new float[samples.Length];
        for (var i = 0; i < y.Length; i++)
        {
            y[i] = samples[i] * volume;
        }
        return y;
    }
}
