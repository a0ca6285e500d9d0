using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// The real game in its window (run under a display: xvfb-run -a), straight into the floor with
/// the bot firing for 30 s, as shipped (its warm-up included): the worst frame after the first and
/// the median and p99 frame, from the start of each update to the end of its drawing. On a virtual
/// display the drawing is software rendering, and a busy machine shows in every figure.
/// </summary>
internal static class WindowedFrameBench
{
    private const int Runs = 5;

    public static void Run(TextWriter report)
    {
        var bench = typeof(WindowedFrameBench).Assembly.Location;
        var game = Path.Combine(Path.GetDirectoryName(bench)!, "Liftshot.dll");
        var data = Path.Combine(Path.GetTempPath(), "liftshot-windowed-" + Environment.ProcessId);
        var worst = new List<double>();
        var medians = new List<double>();
        var p99s = new List<double>();
        var at = new List<string>();
        var over8 = new List<string>();
        var full = new List<string>();
        for (var i = 0; i < Runs; i++)
        {
            foreach (var line in ProbeRun.OutputLines(game, $"--scene Floor --autoplay --frames 1800 --data-dir \"{data}\""))
            {
                // "probe worst-frame-ms W at F median M p99 P over-8ms N full-collections C"
                if (line.StartsWith("probe worst-frame-ms ", StringComparison.Ordinal))
                {
                    var parts = line.Split(' ');
                    worst.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
                    at.Add(parts[4]);
                    medians.Add(double.Parse(parts[6], CultureInfo.InvariantCulture));
                    p99s.Add(double.Parse(parts[8], CultureInfo.InvariantCulture));
                    over8.Add(parts[10]);
                    full.Add(parts[12]);
                }
            }
        }
        var (median, _, max) = Stats.Of(worst);
        var frame = Stats.Of(medians).Median;
        report.WriteLine($"windowed floor as shipped (the bot firing, 30 s), worst frame after the first over {worst.Count} processes: median {median:F2} ms, max {max:F2} ms, at frames {string.Join(",", at)}; frames over 8 ms {string.Join(",", over8)}; full collections after the first frame {string.Join(",", full)}; frame median {frame:F2} ms, p99 {Stats.Of(p99s).Median:F2} ms");
        Verdict.Write(report, "worst-window", median, "ms", frame, "ms", "median frame");
    }
}
