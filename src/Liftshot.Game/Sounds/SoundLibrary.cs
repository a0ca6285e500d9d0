using Liftshot.Game.Hub;
using Liftshot.Platform.Audio;

namespace Liftshot.Game.Sounds;

/// <summary>
/// Every sound of the game (mono, 44100 Hz, the same every time). The short clips are synthesized
/// once, in the background from the moment the library is made, side by side; the 32 s song is
/// made as it plays, so it is never held whole (only its notes and drum takes are got ready).
/// </summary>
public sealed class SoundLibrary
{
    public SoundLibrary()
    {
        MainSong = AudioClip.Streamed("main song", Song.SampleCount, Song.Prepare, Synth.Rate);
        Gunshot = Clip("gunshot", Synth.Samples(Effects.GunshotSeconds), Effects.Gunshot);
        ThugDeath = Clip("thugdeath", Synth.Samples(Effects.ThugDeathSeconds), Effects.ThugDeath);
        Headshot = Clip("headshot", Synth.Samples(Effects.HeadshotSeconds), Effects.Headshot);
        ElevatorDing = Clip("elevator ding", Synth.Samples(Effects.ElevatorDingSeconds), Effects.ElevatorDing);
        UiClick = Clip("ui click", Synth.Samples(Effects.UiClickSeconds), Effects.UiClick);
        Jump = Clip("jump", Synth.Samples(EventSounds.JumpSeconds), EventSounds.Jump);
        Pound = Clip("pound", Synth.Samples(EventSounds.PoundSeconds), EventSounds.Pound);
        Land = Clip("land", Synth.Samples(EventSounds.LandSeconds), EventSounds.Land);
        Bounce = Clip("bounce", Synth.Samples(EventSounds.BounceSeconds), EventSounds.Bounce);
        SpeedUp = Clip("speedup", Synth.Samples(EventSounds.SpeedUpSeconds), EventSounds.SpeedUp);
        NewBest = Clip("new best", Synth.Samples(EventSounds.NewBestSeconds), EventSounds.NewBest);
        Miss = Clip("miss", Synth.Samples(EventSounds.MissSeconds), EventSounds.Miss);
        GameOver = Clip("game over", Synth.Samples(EventSounds.GameOverSeconds), EventSounds.GameOver);
        ClassicKill = Clip("classic kill", Synth.Samples(EventSounds.ClassicKillSeconds), EventSounds.ClassicKill);
    }

    /// <summary>A punchy pistol crack, 0.35 s.</summary>
    public AudioClip Gunshot { get; }

    /// <summary>A short grunt and thud, 0.4 s; played within three semitones of its own pitch.</summary>
    public AudioClip ThugDeath { get; }

    /// <summary>A bright metallic ping, 0.3 s.</summary>
    public AudioClip Headshot { get; }

    /// <summary>A two-partial bell with a long decay, 1.2 s.</summary>
    public AudioClip ElevatorDing { get; }

    /// <summary>The looping lounge tune, 32 s (sixteen bars at 120 beats a minute).</summary>
    public AudioClip MainSong { get; }

    /// <summary>A soft button tick, 0.05 s.</summary>
    public AudioClip UiClick { get; }

    public AudioClip Jump { get; }

    public AudioClip Pound { get; }

    public AudioClip Land { get; }

    /// <summary>The jumper bouncing off a wall.</summary>
    public AudioClip Bounce { get; }

    /// <summary>The sweep got faster.</summary>
    public AudioClip SpeedUp { get; }

    /// <summary>A score or a height past the best.</summary>
    public AudioClip NewBest { get; }

    /// <summary>A shot that went wide, or a sweep that ran out.</summary>
    public AudioClip Miss { get; }

    /// <summary>The short sting as the game-over screen comes up.</summary>
    public AudioClip GameOver { get; }

    /// <summary>A thug falling on the twin-gun floor.</summary>
    public AudioClip ClassicKill { get; }

    /// <summary>The sounds of the moments beyond the floor's four, in the hub's order.</summary>
    public EventClips Events() => new(Jump, Pound, Land, Bounce, SpeedUp, NewBest, Miss, GameOver, ClassicKill);

    /// <summary>Every clip, the song first (a method, so that it is not taken for one more clip).</summary>
    public AudioClip[] Clips() => [MainSong, Gunshot, ThugDeath, Headshot, ElevatorDing, UiClick, Jump, Pound, Land, Bounce, SpeedUp, NewBest, Miss, GameOver, ClassicKill];

    /// <summary>Has the sound device make every clip's sound ahead of its first play.</summary>
    public void Preload(IAudioOutput output)
    {
        foreach (var clip in Clips())
        {
            output.Preload(clip);
        }
    }

    /// <summary>Done when every clip has its samples.</summary>
    public Task WhenAllReady() => Task.WhenAll(Clips().Select(c => c.WhenReady));

    private static AudioClip Clip(string name, int samples, Func<float[]> render) => new(name, samples, render, Synth.Rate);
}
