/*
 * Wraps another backend and passes calls straight through, except that Render is timed around the
 * inner call. From the chosen frame on, each time and its command count go into two arrays at the
 * same index. Report then prints the medians and the 99th percentile time from them.
 */
using System.Diagnostics;
using System.Globalization;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Hosting;

/// <summary>
/// For the window benchmark (with LIFTSHOT_STARTUP_PROBE=1): the real backend, with the time each
/// frame's drawing and present takes and the commands it drew, kept from the frame given on.
/// </summary>
internal sealed class RenderTimingBackend : IBackend
{
    private readonly IBackend inner;
    private readonly int fromFrame;
    /// <summary>
    /// Room for 65536 frames; once it is full, later frames are still drawn but no longer recorded.
    /// </summary>
    private readonly double[] ms = new double[1 << 16];
    private readonly int[] commands = new int[1 << 16];
    private int frame;
    private int count;

    public RenderTimingBackend(IBackend inner, int fromFrame)
    {
        this.inner = inner;
        this.fromFrame = fromFrame;
    }

    public bool IsHeadless => inner.IsHeadless;

    public bool ShouldQuit => inner.ShouldQuit;

    public IAudioOutput Audio => inner.Audio;

    public float BeginFrame() => inner.BeginFrame();

    public void ReadInput(InputFrame into) => inner.ReadInput(into);

    public void ReadText(List<char> into) => inner.ReadText(into);

    public void Render(DrawList list)
    {
        var t0 = Stopwatch.GetTimestamp();
        inner.Render(list);
        var elapsed = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        // The increment stands first in the test so that it runs for each frame, kept or not; the
        // first Render is frame 1.
        if (++frame >= fromFrame && count < ms.Length)
        {
            commands[count] = list.Count;
            ms[count++] = elapsed;
        }
    }

    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void RequestQuit() => inner.RequestQuit();

    /// <summary>"probe render-ms median M p99 P commands C frames N".</summary>
    public void Report(TextWriter output)
    {
        // Copies are sorted, so the recorded pairs of time and command count stay matched. With 50
        // frames the median is index 25 and p99 is index 49, the slowest; with none, zeros are
        // printed.
        var times = ms.AsSpan(0, count).ToArray();
        var drawn = commands.AsSpan(0, count).ToArray();
        Array.Sort(times);
        Array.Sort(drawn);
        var median = count > 0 ? times[count / 2] : 0;
        var p99 = count > 0 ? times[Math.Min(count - 1, (int)(count * 0.99))] : 0;
        var cmds = count > 0 ? drawn[count / 2] : 0;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"probe render-ms median {median:F3} p99 {p99:F3} commands {cmds} frames {count}"));
    }

    public void Dispose() => inner.Dispose();
}
