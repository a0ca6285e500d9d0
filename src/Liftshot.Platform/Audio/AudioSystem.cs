namespace Liftshot.Platform.Audio;

/// <summary>The sources in play and the device they reach; it also remembers what was started.</summary>
public sealed class AudioSystem
{
    /// <summary>Sounds remembered at most; made whole at once, so a sound of late play never grows the memory.</summary>
    private const int MostRemembered = 4096;

    private readonly List<AudioSource> sources = new(32);
    private readonly List<string> started = new(MostRemembered);

    internal AudioSystem(IAudioOutput output)
    {
        Output = output;
    }

    public IAudioOutput Output { get; }

    private float effectsGain = 1f;
    private float musicGain = 1f;

    /// <summary>The player's volume for a bus, 0..1, as a gain on every source of it.</summary>
    public float GainOf(AudioBus bus) => bus == AudioBus.Music ? musicGain : effectsGain;

    /// <summary>Sets the player's volume for a bus; every source of it playing now follows at once.</summary>
    public void SetGain(AudioBus bus, float gain)
    {
        gain = float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, 1f);
        if (bus == AudioBus.Music)
        {
            musicGain = gain;
        }
        else
        {
            effectsGain = gain;
        }
        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i].Bus == bus)
            {
                sources[i].RefreshVolume();
            }
        }
    }

    /// <summary>Names of clips started, in order, since the runtime began (for tests and headless runs).</summary>
    public IReadOnlyList<string> Started => started;

    internal void Track(AudioSource s)
    {
        if (!sources.Contains(s))
        {
            sources.Add(s);
        }
    }

    internal void Untrack(AudioSource s) => sources.Remove(s);

    internal void NoteStarted(AudioClip clip)
    {
        if (started.Count < MostRemembered)
        {
            started.Add(clip.Name);
        }
    }

    internal void Advance(float dt)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Advance(dt);
        }
        Output.Update();
    }
}
