namespace Liftshot.Platform.Audio;

/// <summary>What a streamed clip has made ready once: any number of streams of it can be opened cheaply.</summary>
public interface ISampleSource
{
    ISampleStream Open();
}
