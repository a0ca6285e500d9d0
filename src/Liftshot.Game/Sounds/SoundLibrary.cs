using Liftshot.Game.Hub;
using Liftshot.Platform.Audio;

namespace Liftshot.Game.Sounds;

/// <summary>
/// Every sound of the game (mono, 44100 Hz, the same every time). The short clips are synthesized
/// once, in the background from the moment the library is made, side by side; the 32 s song is
/// made as it plays, so it is never held whole (only its notes and drum takes are got ready).
/// A library made for a window may keep its clips unmade until its first frame is shown (the
/// sound device opens only then): <see cref="RenderRest"/> then sets them going, and a clip
/// played or read before that is made at once.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Lock later = new();
    private List<IAudioOutput>? preloadsWaiting;

    public SoundLibrary()
        : this(renderLater: false)
    {
    }

    /// <summary>With <paramref name="renderLater"/>, every clip waits for <see cref="RenderRest"/> (or for being asked), the song's notes too.</summary>
    public SoundLibrary(bool renderLater)
    {
        preloadsWaiting = renderLater ? [] : null;
        var clip = renderLater ? (Func<string, int, Func<float[]>, AudioClip>)LaterClip : Clip;
        MainSong = renderLater ? AudioClip.StreamedLater("main song", Song.SampleCount, Song.Prepare, Synth.Rate) : AudioClip.Streamed("main song", Song.SampleCount, Song.Prepare, Synth.Rate);
        Gunshot = clip("gunshot", Synth.Samples(Effects.GunshotSeconds), Effects.Gunshot);
        ThugDeath = clip("thugdeath", Synth.Samples(Effects.ThugDeathSeconds), Effects.ThugDeath);
        Headshot = clip("headshot", Synth.Samples(Effects.HeadshotSeconds), Effects.Headshot);
        ElevatorDing = clip("elevator ding", Synth.Samples(Effects.ElevatorDingSeconds), Effects.ElevatorDing);
        UiClick = clip("ui click", Synth.Samples(Effects.UiClickSeconds), Effects.UiClick);
        Jump = clip("jump", Synth.Samples(EventSounds.JumpSeconds), EventSounds.Jump);
        Pound = clip("pound", Synth.Samples(EventSounds.PoundSeconds), EventSounds.Pound);
        Land = clip("land", Synth.Samples(EventSounds.LandSeconds), EventSounds.Land);
        Bounce = clip("bounce", Synth.Samples(EventSounds.BounceSeconds), EventSounds.Bounce);
        SpeedUp = clip("speedup", Synth.Samples(EventSounds.SpeedUpSeconds), EventSounds.SpeedUp);
        NewBest = clip("new best", Synth.Samples(EventSounds.NewBestSeconds), EventSounds.NewBest);
        Miss = clip("miss", Synth.Samples(EventSounds.MissSeconds), EventSounds.Miss);
        GameOver = clip("game over", Synth.Samples(EventSounds.GameOverSeconds), EventSounds.GameOver);
        ClassicKill = clip("classic kill", Synth.Samples(EventSounds.ClassicKillSeconds), EventSounds.ClassicKill);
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

    /// <summary>Has the sound device make every clip's sound ahead of its first play (once they are set rendering, when they wait for it).</summary>
    public void Preload(IAudioOutput output)
    {
        lock (later)
        {
            if (preloadsWaiting != null)
            {
                preloadsWaiting.Add(output);
                return;
            }
        }
        PreloadNow(output);
    }

    /// <summary>
    /// Sets every clip not made yet going, off the caller's thread: the song's notes, and the short
    /// clips one after another on one worker (beside the game's frames, not on every core); then
    /// the preloads asked for meanwhile (call it on the thread that asked them).
    /// </summary>
    public void RenderRest()
    {
        List<IAudioOutput>? waiting;
        lock (later)
        {
            waiting = preloadsWaiting;
            preloadsWaiting = null;
        }
        MainSong.StartRender();
        _ = Task.Run(RenderShortClips);
        foreach (var output in waiting ?? [])
        {
            PreloadNow(output);
        }
    }

    /// <summary>Each short clip rendered here unless it is already (a play asked for it sooner).</summary>
    private void RenderShortClips()
    {
        foreach (var clip in Clips())
        {
            if (clip.IsStreamed)
            {
                continue;
            }
            try
            {
                _ = clip.Samples;
            }
            catch (Exception)
            {
                // A render that fails is reported to what plays or reads the clip.
            }
        }
    }

    /// <summary>Done when every clip has its samples (for clips that wait, once <see cref="RenderRest"/> has set them going).</summary>
    public Task WhenAllReady() => Task.WhenAll(Clips().Select(c => c.WhenReady));

    private void PreloadNow(IAudioOutput output)
    {
        foreach (var clip in Clips())
        {
            output.Preload(clip);
        }
    }

    private static AudioClip Clip(string name, int samples, Func<float[]> render) => new(name, samples, render, Synth.Rate);

    private static AudioClip LaterClip(string name, int samples, Func<float[]> render) => AudioClip.RenderedLater(name, samples, render, Synth.Rate);
}
