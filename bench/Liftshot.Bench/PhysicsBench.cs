using System.Diagnostics;

namespace Liftshot.Bench;

/// <summary>The physics step alone, with the floor as it stands after loading.</summary>
internal static class PhysicsBench
{
    public static void Run(TextWriter report)
    {
        using var host = HeadlessGame.Boot(HeadlessGame.FinishedContent(), "Floor", seed: 1);
        var rt = host.Runtime;
        for (var f = 0; f < 60; f++)
        {
            rt.Tick(1f / 60f);
        }
        var times = new List<double>();
        var bytes = new List<double>();
        for (var i = 0; i < 5000; i++)
        {
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            rt.Physics.Step(1f / 60f);
            rt.Physics.DeliverContacts();
            var t1 = Stopwatch.GetTimestamp();
            var b1 = GC.GetAllocatedBytesForCurrentThread();
            if (i >= 500)
            {
                times.Add((t1 - t0) * 1_000_000.0 / Stopwatch.Frequency);
                bytes.Add(b1 - b0);
            }
        }
        var (median, p99, max) = Stats.Of(times);
        var (_, _, bMax) = Stats.Of(bytes);
        report.WriteLine($"physics step: median {median:F2} us, p99 {p99:F2} us, max {max:F2} us; bytes per step max {bMax:F0}");
    }
}
