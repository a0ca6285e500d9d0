using System.Diagnostics;

namespace Liftshot.Bench;

/// <summary>
/// A steady floor frame: the thug stands, the laser sweeps, nothing is fired. Time and managed
/// bytes of each frame, over many boots of the real "Floor" scene.
/// </summary>
internal static class FrameBench
{
    public static void Run(TextWriter report)
    {
        var times = new List<double>();
        var bytes = new List<double>();
        var content = HeadlessGame.FinishedContent();
        for (var boot = 0; boot < 30; boot++)
        {
            using var host = HeadlessGame.Boot(content, "Floor", seed: boot + 1);
            var rt = host.Runtime;
            // The first thug has faded in and the sweep is moving by frame 100; it reaches its
            // end around frame 280, so frames 100..250 are steady.
            for (var f = 0; f < 100; f++)
            {
                rt.Tick(1f / 60f);
            }
            for (var f = 0; f < 150; f++)
            {
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                rt.Tick(1f / 60f);
                var t1 = Stopwatch.GetTimestamp();
                var b1 = GC.GetAllocatedBytesForCurrentThread();
                if (boot > 2)
                {
                    times.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                    bytes.Add(b1 - b0);
                }
            }
        }
        var (median, p99, max) = Stats.Of(times);
        var (bMedian, bP99, bMax) = Stats.Of(bytes);
        report.WriteLine($"steady floor frame: median {median:F4} ms, p99 {p99:F4} ms, max {max:F4} ms over {times.Count} frames");
        report.WriteLine($"steady floor frame: bytes allocated median {bMedian:F0}, p99 {bP99:F0}, max {bMax:F0}");
    }
}
