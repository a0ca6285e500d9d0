namespace Liftshot.Platform.Audio;

/// <summary>A sound made as it plays, read a chunk at a time (on the audio device's own thread where there is one).</summary>
public interface ISampleStream
{
    /// <summary>
    /// Fills <paramref name="into"/> with the next samples. At the end it goes round to the first
    /// sample without a seam when <paramref name="loop"/>, and otherwise stops; the count written.
    /// </summary>
    int Read(Span<float> into, bool loop);

    /// <summary>Back to the first sample, as a new play starts.</summary>
    void Restart();
}
