using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Between a streamed clip and the device's audio thread: the main thread hands it a stream,
/// asks for a restart or sets the loop, and the audio thread reads the samples. Each side only
/// sets flags the other reads, so neither waits; a stream that does not loop ends in silence.
/// </summary>
internal sealed class StreamFeed
{
    private ISampleStream? source;
    private volatile bool loop;
    private volatile bool ended;
    private int restart;

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Whether a stream that does not loop has given its last sample.</summary>
    public bool Ended => ended;

    /// <summary>The stream played from now on, from its first sample (main thread).</summary>
    public void Start(ISampleStream stream)
    {
        if (!ReferenceEquals(Volatile.Read(ref source), stream))
        {
            Volatile.Write(ref source, stream);
        }
        ended = false;
        Interlocked.Exchange(ref restart, 1);
    }

    /// <summary>The next <paramref name="into"/>.Length samples (audio thread); silence when there is nothing to play.</summary>
    public void Fill(Span<float> into)
    {
        var s = Volatile.Read(ref source);
        if (s == null)
        {
            into.Clear();
            return;
        }
        if (Interlocked.Exchange(ref restart, 0) == 1)
        {
            s.Restart();
            ended = false;
        }
        var written = ended ? 0 : s.Read(into, loop);
        if (written < into.Length)
        {
            into[written..].Clear();
            ended = true;
        }
    }
}
