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

    /// <summary>Every clip, the song first (a method, so that it is not taken for one more clip).</summary>
    public AudioClip[] Clips() => [MainSong, Gunshot, ThugDeath, Headshot, ElevatorDing, UiClick];

    /// <summary>Has the sound device make every clip's sound ahead of its first play.</summary>
    public void Preload(IAudioOutput output)
    {
        output.Preload(MainSong);
        output.Preload(Gunshot);
        output.Preload(ThugDeath);
        output.Preload(Headshot);
        output.Preload(ElevatorDing);
        output.Preload(UiClick);
    }

    /// <summary>Done when every clip has its samples.</summary>
    public Task WhenAllReady() => Task.WhenAll(MainSong.WhenReady, Gunshot.WhenReady, ThugDeath.WhenReady, Headshot.WhenReady, ElevatorDing.WhenReady, UiClick.WhenReady);

    private static AudioClip Clip(string name, int samples, Func<float[]> render) => new(name, samples, render, Synth.Rate);
}
