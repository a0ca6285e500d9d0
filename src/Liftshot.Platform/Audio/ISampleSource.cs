namespace Liftshot.Platform.Audio;

/// <summary>What a streamed clip has made ready once: any number of streams of it can be opened cheaply.</summary>
public interface ISampleSource
{
    /// <summary>Bytes it keeps for as long as the clip lives (what the streams share).</summary>
    long BytesKept { get; }

    ISampleStream Open();
}
