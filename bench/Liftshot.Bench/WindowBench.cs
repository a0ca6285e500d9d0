using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// Drawing and present in the real window (needs a display: xvfb-run -a): the game straight into
/// the floor with the bot firing, each frame's drawing timed from the third second on, beside a
/// bare Raylib-cs window of the same size that draws 200 rectangles through the same 540×960
/// letterbox texture at the game's frame rate, and the same bare window drawing unpaced. The three
/// are launched in turn, so a busy moment of the machine falls on all alike; the figures are the
/// medians of each process's median. The game is held to its frame rate, so the ratio is taken
/// against the paced bare window; the unpaced one shows what the sleeps between frames cost any
/// window here. The goal: the game's median and p99 at most 1.5 times the paced bare window's. The
/// bare window is its own plain program (bench/Liftshot.Bare), started as the game is. On a
/// virtual display the drawing is software rendering.
/// </summary>
internal static class WindowBench
{
    private const int Runs = 5;
    private const int Frames = 1800;
    private const int FromFrame = 120;

    private const double MostRatio = 1.5;

    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var game = References.Game;
        var bare = References.Bare;
        var data = Path.Combine(Path.GetTempPath(), "liftshot-window-" + Environment.ProcessId);
        var ours = new Samples();
        var paced = new Samples();
        var unpaced = new Samples();
        for (var i = 0; i < Runs; i++)
        {
            Measure(game, $"--scene Floor --autoplay --frames {Frames} --data-dir \"{data}\"", ours);
            Measure(bare, $"letterbox {Frames} {FromFrame} paced", paced);
            Measure(bare, $"letterbox {Frames} {FromFrame}", unpaced);
        }
        if (ours.Ms.Count == 0 || paced.Ms.Count == 0 || unpaced.Ms.Count == 0)
        {
            goals.Unmeasured("window", "no window could be opened (run under a display: xvfb-run -a)");
            return;
        }
        var gameMs = Stats.Of(ours.Ms).Median;
        var bareMs = Stats.Of(paced.Ms).Median;
        var unpacedMs = Stats.Of(unpaced.Ms).Median;
        var gameP99 = Stats.Of(ours.P99).Median;
        var bareP99 = Stats.Of(paced.P99).Median;
        report.WriteLine($"window, drawing and present per frame (the floor with the bot, frames {FromFrame}..{Frames}, {ours.Ms.Count} processes): median {gameMs:F2} ms, p99 {gameP99:F2} ms, {Stats.Of(ours.Commands).Median:F0} draw commands");
        report.WriteLine($"bare Raylib-cs letterbox window (200 rectangles through the 540x960 texture, at the game's frame rate, {paced.Ms.Count} processes): median {bareMs:F2} ms, p99 {bareP99:F2} ms");
        report.WriteLine($"the same bare window drawing unpaced, frame after frame ({unpaced.Ms.Count} processes): median {unpacedMs:F2} ms, p99 {Stats.Of(unpaced.P99).Median:F2} ms");
        goals.Ratio("window median", gameMs, "ms", bareMs, "bare letterbox window at the game's frame rate", MostRatio);
        goals.Ratio("window p99", gameP99, "ms", bareP99, "bare letterbox window at the game's frame rate", MostRatio);
        goals.Describe("window unpaced", gameMs, "ms", unpacedMs, "the bare window drawing frame after frame");
    }

    private static void Measure(string program, string args, Samples into)
    {
        foreach (var line in ProbeRun.OutputLines(program, args))
        {
            // "probe render-ms median M p99 P commands C frames N"
            if (line.StartsWith("probe render-ms ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ');
                into.Ms.Add(double.Parse(parts[3], CultureInfo.InvariantCulture));
                into.P99.Add(double.Parse(parts[5], CultureInfo.InvariantCulture));
                into.Commands.Add(double.Parse(parts[7], CultureInfo.InvariantCulture));
            }
        }
    }

    private sealed class Samples
    {
        public List<double> Ms { get; } = [];

        public List<double> P99 { get; } = [];

        public List<double> Commands { get; } = [];
    }
}
