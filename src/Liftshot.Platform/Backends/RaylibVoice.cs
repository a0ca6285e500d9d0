using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// One audio source's sounds: its own alias of each clip it plays (two sources of one clip
/// never cut each other off), and a few more per clip for one-shots that overlap.
/// </summary>
internal sealed class RaylibVoice
{
    /// <summary>Gunshots overlapping on one source; a further shot restarts the oldest.</summary>
    private const int ShotsPerClip = 4;

    private readonly Dictionary<int, Sound> mains = new();
    private readonly Dictionary<int, Sound[]> shots = new();
    private readonly Dictionary<int, int> nextShot = new();
    private readonly List<Sound> all = new(8);
    private Sound current;
    private bool hasCurrent;
    private bool playing;
    private bool paused;
    private float volume = 1;
    private float pitch = 1;

    public bool Loop { get; set; }

    /// <summary>
    /// Starts a clip as the voice's sound in place of the one before (its one-shots ring on);
    /// a clip that cannot be played (slot −1) just ends the one before.
    /// </summary>
    public void Play(RaylibSounds sounds, int slot, float newVolume, float newPitch)
    {
        if (hasCurrent)
        {
            Raylib.StopSound(current);
        }
        playing = false;
        if (slot < 0)
        {
            return;
        }
        if (!mains.TryGetValue(slot, out current))
        {
            current = Alias(sounds, slot);
            mains[slot] = current;
        }
        hasCurrent = true;
        playing = true;
        paused = false;
        volume = newVolume;
        pitch = newPitch;
        Start(current);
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
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.StopSound(all[i]);
        }
    }

    public void PauseAll()
    {
        paused = true;
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.PauseSound(all[i]);
        }
    }

    public void ResumeAll()
    {
        paused = false;
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.ResumeSound(all[i]);
        }
    }

    public void SetVolume(float newVolume)
    {
        volume = newVolume;
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.SetSoundVolume(all[i], volume);
        }
    }

    public void SetPitch(float newPitch)
    {
        pitch = newPitch;
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.SetSoundPitch(all[i], pitch);
        }
    }

    /// <summary>A looping voice whose sound has ended starts it again; any other is then done.</summary>
    public void Update()
    {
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
        for (var i = 0; i < all.Count; i++)
        {
            Raylib.UnloadSoundAlias(all[i]);
        }
        all.Clear();
        mains.Clear();
        shots.Clear();
        nextShot.Clear();
        hasCurrent = false;
        playing = false;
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
