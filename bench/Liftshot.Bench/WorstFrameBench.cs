using System.Diagnostics;
using System.Globalization;
using Liftshot.Hosting;

namespace Liftshot.Bench;

/// <summary>
/// The worst frame after the first, over a fresh process's first 30 s with the bot firing: the
/// first shot, contact, ragdoll and speed-up fall in it. The game is started as shipped: the
/// pictures and sounds are begun, not waited for, and the start-up work (the warm-ups, handing
/// back the content's scratch) runs when and where the game runs it, so whatever of it lands in
/// a frame shows. Each figure is its own process (what one process has compiled, the next has
/// not). Frames are paced at 60 Hz as a vsynced window paces them, so the work the game leaves
/// to other threads has the time it has in play. The goal: no frame after the first over 8 ms, on
/// a quiet machine; beside it, the median frame of the same runs.
/// </summary>
internal static class WorstFrameBench
{
    private const int Runs = 5;
    private const int Frames = 1200;

    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var worst = new List<double>();
        var medians = new List<double>();
        var at = new List<string>();
        var collections = new List<string>();
        for (var i = 0; i < Runs; i++)
        {
            var parts = RunOnce().Split(' ');
            worst.Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
            at.Add(parts[1]);
            medians.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
            collections.Add(parts[3]);
        }
        var (median, _, max) = Stats.Of(worst);
        var frame = Stats.Of(medians).Median;
        report.WriteLine($"worst frame after the first (headless floor as shipped, autoplay, {Frames / 60} s at 60 Hz, {Runs} processes): median {median:F2} ms, max {max:F2} ms, at frames {string.Join(",", at)}; full collections after the first frame {string.Join(",", collections)}; median frame {frame:F3} ms");
        goals.AtMost("worst", max, "ms", 8, frame, "median frame");
    }

    /// <summary>One process's run: "worst-ms frame median-ms full-collections".</summary>
    public static void Once(TextWriter output)
    {
        // The game's own start-up, as a window run makes it: before the window, then once the first and the second frame are shown.
        var startUp = StartUp.Begin();
        startUp.BeforeWindow("Floor", autoplay: true);
        using var host = HeadlessGame.Boot(startUp.Content, "Floor", seed: 1, autoplay: true);
        var rt = host.Runtime;
        rt.Tick(HeadlessGame.Frame);
        startUp.FirstFrameShown();
        var fullBefore = GC.CollectionCount(2);
        var worst = 0.0;
        var worstFrame = 0L;
        var times = new List<double>(Frames);
        var due = Stopwatch.GetTimestamp();
        for (var f = 0; f < Frames; f++)
        {
            due += Stopwatch.Frequency / 60;
            var t0 = Stopwatch.GetTimestamp();
            rt.Tick(HeadlessGame.Frame);
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            times.Add(ms);
            if (ms > worst)
            {
                worst = ms;
                worstFrame = rt.Time.FrameCount;
            }
            if (f == 0)
            {
                startUp.AfterSecondFrame();
            }
            WaitUntil(due);
        }
        var full = GC.CollectionCount(2) - fullBefore;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{worst:F3} {worstFrame} {Stats.Of(times).Median:F4} {full}"));
    }

    private static void WaitUntil(long due)
    {
        var left = due - Stopwatch.GetTimestamp();
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
        }
    }

    private static string RunOnce()
    {
        var bench = typeof(WorstFrameBench).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet", $"\"{bench}\" worst-once") { RedirectStandardOutput = true };
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return output.Split('\n')[^1];
    }
}
