using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Between a streamed clip and the device's audio thread: the main thread hands it a stream,
/// asks for a restart, a volume or a stop, or sets the loop, and the audio thread reads the
/// samples. Volume changes and stops are short fades on the sample, so the music never steps or
/// clicks. Each side only sets flags the other reads, so neither waits; a stream that does not
/// loop, or that was stopped, ends in silence.
/// </summary>
internal sealed class StreamFeed
{
    private readonly GainRamp ramp = new();
    private ISampleStream? source;
    private volatile bool loop;
    private volatile bool ended;
    private volatile bool stopping;
    private volatile float startVolume = 1f;
    private volatile int fadeIn;
    private int restart;

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Whether a stream that does not loop has given its last sample, or a stop has faded out.</summary>
    public bool Ended => ended;

    /// <summary>
    /// The stream played from now on, from its first sample (main thread), at <paramref name="volume"/>,
    /// rising to it over <paramref name="fadeInSamples"/> (0: at once).
    /// </summary>
    public void Start(ISampleStream stream, float volume = 1f, int fadeInSamples = 0)
    {
        if (!ReferenceEquals(Volatile.Read(ref source), stream))
        {
            Volatile.Write(ref source, stream);
        }
        startVolume = volume;
        fadeIn = fadeInSamples;
        stopping = false;
        ended = false;
        Interlocked.Exchange(ref restart, 1);
    }

    /// <summary>Moves the volume to <paramref name="volume"/> over <paramref name="samples"/> (main thread).</summary>
    public void FadeTo(float volume, int samples)
    {
        startVolume = volume;
        ramp.FadeTo(volume, samples);
    }

    /// <summary>Fades out over <paramref name="samples"/>, then gives silence until the next start (main thread).</summary>
    public void FadeOut(int samples)
    {
        stopping = true;
        ramp.FadeTo(0f, samples);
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
            var n = fadeIn;
            ramp.Set(n > 0 ? 0f : startVolume);
            if (n > 0)
            {
                ramp.FadeTo(startVolume, n);
            }
        }
        if (stopping && ramp.Settled && ramp.Gain == 0f)
        {
            ended = true;
        }
        var written = ended ? 0 : s.Read(into, loop);
        if (written < into.Length)
        {
            into[written..].Clear();
            ended = true;
        }
        ramp.Apply(into[..written]);
    }
}
