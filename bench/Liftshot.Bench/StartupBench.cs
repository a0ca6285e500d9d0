using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// Process start to the first presented frame, and peak resident memory, for the game's title
/// screen beside a bare Raylib window. Windowed: run under a display (xvfb-run -a). The two are
/// launched in turn, so a busy moment of the machine falls on both alike. The game shows its title
/// for two seconds, so its peak includes all that start-up sets going (the song's render, the
/// warm-ups, handing the scratch back), not only what is done by its first frame.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 21;

    private const string GameArgs = "--frames 120 --data-dir ";

    /// <summary>The game built beside the bench, or another build of it (a published executable) when named.</summary>
    public static void Run(TextWriter report, string? gamePath = null)
    {
        var bench = typeof(StartupBench).Assembly.Location;
        var game = gamePath ?? Path.Combine(Path.GetDirectoryName(bench)!, "Liftshot.dll");
        var data = Path.Combine(Path.GetTempPath(), "liftshot-startup-" + Environment.ProcessId);
        var bare = new Samples();
        var ours = new Samples();
        // One untimed launch of each first, so both start with the files in the page cache.
        Measure(bench, "bare", new Samples());
        Measure(game, GameArgs + data, new Samples());
        for (var i = 0; i < Runs; i++)
        {
            Measure(bench, "bare", bare);
            Measure(game, GameArgs + data, ours);
        }
        var (gameMs, gameP99, _) = Stats.Of(ours.Ms);
        var (bareMs, bareP99, _) = Stats.Of(bare.Ms);
        var (gameKb, gameKbP99, _) = Stats.Of(ours.Kb);
        var (bareKb, bareKbP99, _) = Stats.Of(bare.Kb);
        report.WriteLine($"start-up to first frame over {ours.Ms.Count} runs: game median {gameMs:F1} ms (p99 {gameP99:F1}), bare window median {bareMs:F1} ms (p99 {bareP99:F1}); difference of medians {gameMs - bareMs:F1} ms");
        report.WriteLine($"peak resident memory: game median {gameKb / 1024.0:F1} MB (p99 {gameKbP99 / 1024.0:F1}), bare window median {bareKb / 1024.0:F1} MB (p99 {bareKbP99 / 1024.0:F1}); difference of medians {(gameKb - bareKb) / 1024.0:F1} MB");
        report.WriteLine($"measured: {Path.GetFileName(game)} to its title screen's first presented frame, {ours.Ms.Count} launches interleaved with as many of the bare window");
        ContentListing.Write(report);
        Verdict.Write(report, "startup", gameMs, "ms", bareMs, "ms", "bare window");
        Verdict.Write(report, "memory", gameKb / 1024.0, "MB", bareKb / 1024.0, "MB", "bare window");
    }

    private static void Measure(string program, string args, Samples into)
    {
        foreach (var line in ProbeRun.OutputLines(program, args))
        {
            if (line.StartsWith("probe first-frame-ms ", StringComparison.Ordinal))
            {
                into.Ms.Add(double.Parse(line[21..], CultureInfo.InvariantCulture));
            }
            else if (line.StartsWith("probe peak-rss-kb ", StringComparison.Ordinal))
            {
                into.Kb.Add(double.Parse(line[18..], CultureInfo.InvariantCulture));
            }
        }
    }

    private sealed class Samples
    {
        public List<double> Ms { get; } = [];

        public List<double> Kb { get; } = [];
    }
}
