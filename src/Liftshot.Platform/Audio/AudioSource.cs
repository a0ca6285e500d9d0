using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Audio;

/// <summary>
/// Plays one clip with a volume, pitch and loop flag. It keeps its own state (playing, time
/// left, a delayed start) whether or not a device is there, so the game behaves the same
/// on a silent machine.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1;
    private float pitch = 1;
    private int voice = -1;
    private double startsIn = -1;
    private double timeLeft;
    private bool paused;
    private bool loop;

    public AudioClip? Clip { get; set; }

    /// <summary>The player's volume this source answers to, besides its own (effects unless said).</summary>
    public AudioBus Bus { get; set; }

    public bool Loop
    {
        get => loop;
        set { loop = value; if (voice >= 0) { Output?.SetLoop(voice, loop); } }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Clip names started on this source, in order (headless runs and tests read it).</summary>
    public int PlayCount { get; private set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0, 1); if (voice >= 0) { Output?.SetVolume(voice, Heard); } }
    }

    public float Pitch
    {
        get => pitch;
        set { pitch = value; if (voice >= 0) { Output?.SetPitch(voice, pitch); } }
    }

    /// <summary>Seconds until a delayed start, or −1 when none is waiting.</summary>
    public double StartsIn => startsIn;

    private IAudioOutput? Output => Object?.Runtime?.Audio.Output;

    /// <summary>The volume the device is given: the source's own under the player's volume for its bus.</summary>
    private float Heard => volume * (Object?.Runtime?.Audio.GainOf(Bus) ?? 1f);

    public void Play()
    {
        startsIn = -1;
        Begin();
    }

    /// <summary>Starts after this many seconds of game time; a later call replaces the wait.</summary>
    public void PlayDelayed(float seconds)
    {
        if (seconds <= 0)
        {
            Play();
            return;
        }
        startsIn = seconds;
    }

    public void Stop()
    {
        startsIn = -1;
        IsPlaying = false;
        paused = false;
        if (voice >= 0)
        {
            Output?.Stop(voice);
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        paused = true;
        if (voice >= 0)
        {
            Output?.Pause(voice);
        }
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        IsPlaying = true;
        if (voice >= 0)
        {
            Output?.Resume(voice);
        }
    }

    /// <summary>Plays a clip once over what is playing; it does not change the source's state.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        PlayCount++;
        Object?.Runtime?.Audio.NoteStarted(clip);
        var output = Output;
        if (output != null)
        {
            EnsureVoice(output);
            output.PlayOneShot(voice, clip, Heard, pitch);
        }
    }

    private void Begin()
    {
        if (Clip == null)
        {
            return;
        }
        IsPlaying = true;
        paused = false;
        PlayCount++;
        timeLeft = Clip.Length / Math.Max(0.01f, pitch);
        Object?.Runtime?.Audio.NoteStarted(Clip);
        var output = Output;
        if (output != null)
        {
            EnsureVoice(output);
            output.SetLoop(voice, loop);
            output.Play(voice, Clip, Heard, pitch);
        }
    }

    private void EnsureVoice(IAudioOutput output)
    {
        if (voice < 0)
        {
            voice = output.CreateVoice();
        }
    }

    /// <summary>Tells the device the volume again after the player's volume for its bus changed.</summary>
    internal void RefreshVolume()
    {
        if (voice >= 0)
        {
            Output?.SetVolume(voice, Heard);
        }
    }

    /// <summary>Advances delays and play time by game time; a loop starts over on its own.</summary>
    internal void Advance(float dt)
    {
        if (startsIn >= 0)
        {
            startsIn -= dt;
            if (startsIn <= 1e-6)
            {
                startsIn = -1;
                Begin();
            }
            return;
        }
        if (!IsPlaying || Loop)
        {
            return;
        }
        timeLeft -= dt;
        if (timeLeft <= 0)
        {
            IsPlaying = false;
        }
    }

    protected internal override void OnEnable() => Object.Runtime?.Audio.Track(this);

    protected internal override void OnDisable()
    {
        Stop();
        Object.Runtime?.Audio.Untrack(this);
    }
}
