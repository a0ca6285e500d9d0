namespace Liftshot.Platform.Audio;

/// <summary>The sources in play and the device they reach; it also remembers what was started.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new(32);
    private readonly List<string> started = new(256);

    internal AudioSystem(IAudioOutput output)
    {
        Output = output;
    }

    public IAudioOutput Output { get; }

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
        if (started.Count < 4096)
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
