namespace Liftshot.Platform.Audio;

/// <summary>
/// A sound made by our own code: mono samples in −1..1 at a sample rate. A clip can also be
/// rendered in the background: its length is known at once, its samples come when ready, so
/// a long song never holds up the first frame. A streamed clip is never kept whole: it is made
/// as it plays (see <see cref="OpenStream"/>).
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? rendering;
    private readonly Task<ISampleSource>? preparing;
    private float[]? samples;
    private int renderTaken;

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
        renderTaken = 1;
    }

    private AudioClip(string name, int sampleCount, Task<float[]> rendering, int sampleRate)
    {
        Name = name;
        SampleCount = Math.Max(0, sampleCount);
        SampleRate = sampleRate;
        this.rendering = rendering;
    }

    private AudioClip(string name, int sampleCount, Task<ISampleSource> preparing, int sampleRate)
    {
        Name = name;
        SampleCount = Math.Max(0, sampleCount);
        SampleRate = sampleRate;
        this.preparing = preparing;
        renderTaken = preparing.Status == TaskStatus.Created ? 0 : 1;
    }

    public string Name { get; }

    /// <summary>
    /// The samples; asked before the render is done, this waits for it. A streamed clip renders
    /// one whole pass here, once (for tools and tests: the game streams it).
    /// </summary>
    public float[] Samples => samples ??= preparing != null ? RenderWhole() : RenderedNow();

    /// <summary>Whether the clip can be played without waiting (a failed render never can).</summary>
    public bool IsReady => samples != null || (preparing ?? (Task)rendering!).IsCompletedSuccessfully;

    /// <summary>Done when the samples are (at once for a clip made from samples), or a streamed clip is ready to open.</summary>
    public Task WhenReady => preparing ?? rendering ?? Task.CompletedTask;

    /// <summary>Bytes the clip keeps now: its samples, or what a streamed clip's streams share (not a stream's own working state).</summary>
    public long BytesKept =>
        samples != null ? samples.Length * (long)sizeof(float)
        : preparing?.IsCompletedSuccessfully == true ? preparing.Result.BytesKept
        : rendering?.IsCompletedSuccessfully == true ? rendering.Result.Length * (long)sizeof(float)
        : 0;

    /// <summary>Whether the clip is made as it plays rather than kept whole.</summary>
    public bool IsStreamed => preparing != null;

    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Seconds at a pitch of 1; known without waiting for the render.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Where a backend keeps this clip's loaded sound; −1 until it has loaded it.</summary>
    public int BackendSlot { get; set; } = -1;

    /// <summary>
    /// A clip made as it plays: <paramref name="prepare"/> starts at once on a pool thread and makes
    /// what every stream of it shares; each play then opens a stream of its own.
    /// </summary>
    public static AudioClip Streamed(string name, int sampleCount, Func<ISampleSource> prepare, int sampleRate = 44100)
        => new(name, sampleCount, Task.Run(prepare), sampleRate);

    /// <summary>As <see cref="Streamed"/>, but its preparation waits until asked (<see cref="StartRender"/>, or a stream opened).</summary>
    public static AudioClip StreamedLater(string name, int sampleCount, Func<ISampleSource> prepare, int sampleRate = 44100)
        => new(name, sampleCount, new Task<ISampleSource>(prepare), sampleRate);

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples rendered only once asked: by
    /// <see cref="StartRender"/> (on a pool thread), or by <see cref="Samples"/> (at once, on the
    /// asking thread). Until then it holds nothing; <see cref="WhenReady"/> waits for the render.
    /// </summary>
    public static AudioClip RenderedLater(string name, int sampleCount, Func<float[]> render, int sampleRate = 44100)
    {
        var count = Math.Max(0, sampleCount);
        return new(name, count, new Task<float[]>(() => Checked(name, count, render())), sampleRate);
    }

    /// <summary>Sets the render (or a streamed clip's preparation) going on a pool thread, unless it is going or done already.</summary>
    public void StartRender()
    {
        if (Interlocked.Exchange(ref renderTaken, 1) == 0)
        {
            ((Task?)preparing ?? rendering)!.Start(TaskScheduler.Default);
        }
    }

    /// <summary>A new stream of a streamed clip, at its first sample (waits for the preparation if it is not done).</summary>
    public ISampleStream OpenStream() =>
        preparing != null
            ? Prepared().Open()
            : throw new InvalidOperationException($"Clip {Name} is not streamed.");

    public override string ToString() => Name;

    /// <summary>What a streamed clip's streams share, prepared here first when no one has set the preparation going.</summary>
    private ISampleSource Prepared()
    {
        if (Interlocked.Exchange(ref renderTaken, 1) == 0)
        {
            preparing!.RunSynchronously(TaskScheduler.Default);
        }
        return preparing!.GetAwaiter().GetResult();
    }

    /// <summary>The render's samples, rendering them here first when no one has set the render going.</summary>
    private float[] RenderedNow()
    {
        if (Interlocked.Exchange(ref renderTaken, 1) == 0)
        {
            rendering!.RunSynchronously(TaskScheduler.Default);
        }
        return rendering!.GetAwaiter().GetResult();
    }

    private float[] RenderWhole()
    {
        var whole = new float[SampleCount];
        var written = OpenStream().Read(whole, loop: false);
        return Checked(Name, SampleCount, written == SampleCount ? whole : whole[..written]);
    }

    private static float[] Checked(string name, int expected, float[] rendered) =>
        rendered.Length == expected
            ? rendered
            : throw new InvalidOperationException($"Clip {name} rendered {rendered.Length} samples, not the {expected} it announced.");
}
