using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// One audio source's sounds: its own alias of each clip it plays (two sources of one clip
/// never cut each other off), a few more per clip for one-shots that overlap, and a stream for
/// a clip made as it plays (the music).
/// </summary>
internal sealed class RaylibVoice
{
    /// <summary>Gunshots overlapping on one source; a further shot restarts the oldest.</summary>
    private const int ShotsPerClip = 4;

    /// <summary>
    /// Four aliases a clip: a play while the last still sounds starts on the next, so the last
    /// rings out rather than cut with a click; only a fifth play inside one clip's length (no
    /// finger is that fast) restarts one still sounding.
    /// </summary>
    private const int MainsPerClip = 4;

    private readonly Dictionary<int, Sound[]> mains = new();
    private readonly Dictionary<int, int> nextMain = new();
    private int currentSlot = -1;
    private readonly Dictionary<int, Sound[]> shots = new();
    private readonly Dictionary<int, int> nextShot = new();
    private readonly List<Sound> all = new(8);
    private Sound current;
    private bool hasCurrent;
    private bool playing;
    private bool paused;
    private bool streaming;
    private float volume = 1;
    private float pitch = 1;
    private bool loop;
    private RaylibStream? stream;

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (stream != null)
            {
                stream.Loop = value;
            }
        }
    }

    /// <summary>
    /// Starts a clip as the voice's sound in place of the one before (its one-shots ring on);
    /// a clip that cannot be played (slot −1) just ends the one before.
    /// </summary>
    public void Play(RaylibSounds sounds, int slot, float newVolume, float newPitch)
    {
        var ringing = slot >= 0 && slot == currentSlot && hasCurrent && !paused && Raylib.IsSoundPlaying(current);
        if (ringing)
        {
            // The sound before is the same clip: it rings out over the new one's start.
            playing = false;
        }
        else
        {
            EndCurrent();
        }
        if (slot < 0)
        {
            return;
        }
        current = MainAlias(sounds, slot);
        currentSlot = slot;
        hasCurrent = true;
        playing = true;
        paused = false;
        volume = newVolume;
        pitch = newPitch;
        Start(current);
    }

    /// <summary>Starts a streamed clip from its first sample as the voice's sound; false when raylib could not make a stream.</summary>
    public bool PlayStream(AudioClip clip, float newVolume, float newPitch)
    {
        EndCurrent();
        stream ??= RaylibStream.Open(clip.SampleRate);
        if (stream == null)
        {
            return false;
        }
        stream.Loop = loop;
        volume = newVolume;
        pitch = newPitch;
        stream.Play(clip, volume, pitch);
        streaming = true;
        playing = true;
        paused = false;
        return true;
    }

    public void PlayOneShot(RaylibSounds sounds, int slot, float newVolume, float newPitch)
    {
        if (!shots.TryGetValue(slot, out var pool))
        {
            pool = new Sound[ShotsPerClip];
            shots[slot] = pool;
        }
        nextShot.TryGetValue(slot, out var next);
        nextShot[slot] = (next + 1) % ShotsPerClip;
        if (pool[next].FrameCount == 0)
        {
            pool[next] = Alias(sounds, slot);
        }
        volume = newVolume;
        pitch = newPitch;
        Start(pool[next]);
    }

    public void StopAll()
    {
        playing = false;
        paused = false;
        stream?.Stop();
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.StopSound(all[i]);
        }
    }

    public void PauseAll()
    {
        paused = true;
        stream?.Pause();
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.PauseSound(all[i]);
        }
    }

    public void ResumeAll()
    {
        paused = false;
        stream?.Resume();
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.ResumeSound(all[i]);
        }
    }

    public void SetVolume(float newVolume)
    {
        volume = newVolume;
        stream?.SetVolume(volume);
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.SetSoundVolume(all[i], volume);
        }
    }

    public void SetPitch(float newPitch)
    {
        pitch = newPitch;
        stream?.SetPitch(pitch);
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.SetSoundPitch(all[i], pitch);
        }
    }

    /// <summary>
    /// A looping voice whose sound has ended starts it again; any other is then done. A stream
    /// loops by itself, on the sample, and is done once it has given its last one.
    /// </summary>
    public void Update()
    {
        if (streaming)
        {
            playing &= !stream!.Ended;
            return;
        }
        if (!playing || paused || !hasCurrent || Raylib.IsSoundPlaying(current))
        {
            return;
        }
        if (Loop)
        {
            Raylib.PlaySound(current);
        }
        else
        {
            playing = false;
        }
    }

    public void Unload()
    {
        stream?.Unload();
        stream = null;
        streaming = false;
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.UnloadSoundAlias(all[i]);
        }
        all.Clear();
        mains.Clear();
        nextMain.Clear();
        currentSlot = -1;
        shots.Clear();
        nextShot.Clear();
        hasCurrent = false;
        playing = false;
    }

    /// <summary>The voice's sound (a sound or the stream) ends; its one-shots ring on.</summary>
    private void EndCurrent()
    {
        if (hasCurrent)
        {
            Raylib.StopSound(current);
        }
        if (streaming)
        {
            stream!.Stop();
            streaming = false;
        }
        playing = false;
    }

    private Sound MainAlias(RaylibSounds sounds, int slot)
    {
        if (!mains.TryGetValue(slot, out var pair))
        {
            pair = new Sound[MainsPerClip];
            mains[slot] = pair;
        }
        nextMain.TryGetValue(slot, out var next);
        nextMain[slot] = (next + 1) % MainsPerClip;
        if (pair[next].FrameCount == 0)
        {
            pair[next] = Alias(sounds, slot);
        }
        return pair[next];
    }

    private Sound Alias(RaylibSounds sounds, int slot)
    {
        var alias = Raylib.LoadSoundAlias(sounds[slot]);
        all.Add(alias);
        return alias;
    }

    private void Start(Sound sound)
    {
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }
}
