namespace Liftshot.Platform.Audio;

/// <summary>
/// A sound made by our own code: mono samples in −1..1 at a sample rate. A clip can also be
/// rendered in the background: its length is known at once, its samples come when ready, so
/// a long song never holds up the first frame.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? rendering;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples whose <paramref name="render"/> starts at once
    /// on a pool thread. A render that gives another number of samples is a fault, reported by <see cref="Samples"/>.
    /// </summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = 44100)
    {
        Name = name;
        SampleCount = Math.Max(0, sampleCount);
        SampleRate = sampleRate;
        rendering = Task.Run(() => Checked(name, SampleCount, render()));
    }

    public string Name { get; }

    /// <summary>The samples; asked before the render is done, this waits for it.</summary>
    public float[] Samples => samples ??= rendering!.GetAwaiter().GetResult();

    /// <summary>Whether the samples can be had without waiting (a failed render never is).</summary>
    public bool IsReady => samples != null || rendering!.IsCompletedSuccessfully;

    /// <summary>Done when the samples are (at once for a clip made from samples).</summary>
    public Task WhenReady => rendering ?? Task.CompletedTask;

    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Seconds at a pitch of 1; known without waiting for the render.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Where a backend keeps this clip's loaded sound; −1 until it has loaded it.</summary>
    public int BackendSlot { get; set; } = -1;

    public override string ToString() => Name;

    private static float[] Checked(string name, int expected, float[] rendered) =>
        rendered.Length == expected
            ? rendered
            : throw new InvalidOperationException($"Clip {name} rendered {rendered.Length} samples, not the {expected} it announced.");
}
