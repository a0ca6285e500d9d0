using Liftshot.Platform.Audio;

namespace Liftshot.Content.Sounds;

/// <summary>Every sound of the game, synthesized once at start-up (mono, 44100 Hz, the same every time).</summary>
public sealed class SoundLibrary
{
    public SoundLibrary()
    {
        Gunshot = Clip("gunshot", Effects.Gunshot());
        ThugDeath = Clip("thugdeath", Effects.ThugDeath());
        Headshot = Clip("headshot", Effects.Headshot());
        ElevatorDing = Clip("elevator ding", Effects.ElevatorDing());
        MainSong = Clip("main song", Song.Render());
        UiClick = Clip("ui click", Effects.UiClick());
    }

    /// <summary>A punchy pistol crack, 0.35 s.</summary>
    public AudioClip Gunshot { get; }

    /// <summary>A short grunt and thud, 0.4 s; played at pitches 1 to 1.9.</summary>
    public AudioClip ThugDeath { get; }

    /// <summary>A bright metallic ping, 0.3 s.</summary>
    public AudioClip Headshot { get; }

    /// <summary>A two-partial bell with a long decay, 1.2 s.</summary>
    public AudioClip ElevatorDing { get; }

    /// <summary>The looping lounge tune, 32 s (sixteen bars at 120 beats a minute).</summary>
    public AudioClip MainSong { get; }

    /// <summary>A soft button tick, 0.05 s.</summary>
    public AudioClip UiClick { get; }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.Rate);
}
