namespace Liftshot.Platform.Audio;

/// <summary>A sound made by our own code: mono samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Where a backend keeps this clip's loaded sound; −1 until it has loaded it.</summary>
    public int BackendSlot { get; set; } = -1;

    public override string ToString() => Name;
}
