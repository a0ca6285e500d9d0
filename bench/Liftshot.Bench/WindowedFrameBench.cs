using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// The real game in its window (run under a display: xvfb-run -a), straight into the floor with
/// the bot firing for 30 s, as shipped (its warm-up included): the worst frame after the first and
/// the median and p99 frame, from the start of each update to the end of its drawing. The goals,
/// on a quiet machine: no frame after the first over 8 ms, and the second frame (the first that
/// runs the game's code as first compiled) at most 6 ms. On a virtual display the drawing is
/// software rendering, and a busy machine shows in every figure.
/// </summary>
internal static class WindowedFrameBench
{
    private const int Runs = 5;

    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var game = References.Game;
        var data = Path.Combine(Path.GetTempPath(), "liftshot-windowed-" + Environment.ProcessId);
        var worst = new List<double>();
        var medians = new List<double>();
        var p99s = new List<double>();
        var at = new List<string>();
        var over8 = new List<string>();
        var full = new List<string>();
        var second = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            foreach (var line in ProbeRun.OutputLines(game, $"--scene Floor --autoplay --frames 1800 --data-dir \"{data}\""))
            {
                // "probe worst-frame-ms W at F median M p99 P over-8ms N full-collections C frame-2 S"
                if (line.StartsWith("probe worst-frame-ms ", StringComparison.Ordinal))
                {
                    var parts = line.Split(' ');
                    worst.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
                    at.Add(parts[4]);
                    medians.Add(double.Parse(parts[6], CultureInfo.InvariantCulture));
                    p99s.Add(double.Parse(parts[8], CultureInfo.InvariantCulture));
                    over8.Add(parts[10]);
                    full.Add(parts[12]);
                    second.Add(double.Parse(parts[14], CultureInfo.InvariantCulture));
                }
            }
        }
        if (worst.Count == 0)
        {
            goals.Unmeasured("worst-window", "no window could be opened (run under a display: xvfb-run -a)");
            return;
        }
        var (median, _, max) = Stats.Of(worst);
        var frame = Stats.Of(medians).Median;
        report.WriteLine($"windowed floor as shipped (the bot firing, 30 s), worst frame after the first over {worst.Count} processes: median {median:F2} ms, max {max:F2} ms, at frames {string.Join(",", at)}; frames over 8 ms {string.Join(",", over8)}; full collections after the first frame {string.Join(",", full)}; frame median {frame:F2} ms, p99 {Stats.Of(p99s).Median:F2} ms; second frames {string.Join(",", second.Select(s => s.ToString("F2", CultureInfo.InvariantCulture)))} ms");
        goals.AtMost("worst-window", max, "ms", 8, frame, "median frame");
        goals.AtMost("frame-2", Stats.Of(second).Median, "ms", 6, frame, "median frame");
    }
}
