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
/// window here. On a virtual display the drawing is software rendering.
/// </summary>
internal static class WindowBench
{
    private const int Runs = 5;
    private const int Frames = 1800;
    private const int FromFrame = 120;

    public static void Run(TextWriter report)
    {
        var bench = typeof(WindowBench).Assembly.Location;
        var game = Path.Combine(Path.GetDirectoryName(bench)!, "Liftshot.dll");
        var data = Path.Combine(Path.GetTempPath(), "liftshot-window-" + Environment.ProcessId);
        var ours = new Samples();
        var bare = new Samples();
        var unpaced = new Samples();
        for (var i = 0; i < Runs; i++)
        {
            Measure(game, $"--scene Floor --autoplay --frames {Frames} --data-dir \"{data}\"", ours);
            Measure(bench, $"bare-letterbox {Frames} {FromFrame} paced", bare);
            Measure(bench, $"bare-letterbox {Frames} {FromFrame}", unpaced);
        }
        if (ours.Ms.Count == 0 || bare.Ms.Count == 0 || unpaced.Ms.Count == 0)
        {
            report.WriteLine("window: no window could be opened (run under a display: xvfb-run -a)");
            return;
        }
        var (gameMs, _, _) = Stats.Of(ours.Ms);
        var (bareMs, _, _) = Stats.Of(bare.Ms);
        var (unpacedMs, _, _) = Stats.Of(unpaced.Ms);
        report.WriteLine($"window, drawing and present per frame (the floor with the bot, frames {FromFrame}..{Frames}, {ours.Ms.Count} processes): median {gameMs:F2} ms, p99 {Stats.Of(ours.P99).Median:F2} ms, {Stats.Of(ours.Commands).Median:F0} draw commands");
        report.WriteLine($"bare Raylib-cs letterbox window ({BareLetterbox.Rectangles} rectangles through the 540x960 texture, at the game's frame rate, {bare.Ms.Count} processes): median {bareMs:F2} ms, p99 {Stats.Of(bare.P99).Median:F2} ms");
        report.WriteLine($"the same bare window drawing unpaced, frame after frame ({unpaced.Ms.Count} processes): median {unpacedMs:F2} ms, p99 {Stats.Of(unpaced.P99).Median:F2} ms; the game against it: ratio {gameMs / unpacedMs:F2}");
        Verdict.Write(report, "window", gameMs, "ms", bareMs, "ms", "bare letterbox window at the game's frame rate");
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
