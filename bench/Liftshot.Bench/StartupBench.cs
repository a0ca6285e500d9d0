using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// Process start to the first presented frame, and peak resident memory by then and at exit, for
/// the game's title screen beside a bare Raylib-cs window (bench/Liftshot.Bare) built and started
/// the same way: `dotnet X.dll` for the JIT build, the native executables for a published native
/// build. Windowed: run under a display (xvfb-run -a). The two are launched in turn, so a busy
/// moment of the machine falls on both alike. The goals are the native build's: its first frame
/// at most 20 ms and its memory at frame 1 at most 15 MB (a million bytes each) over the native
/// bare window's; the JIT build's figures only describe. The game shows its title for two
/// seconds, so its peak at exit includes all that start-up sets going (the song's render, the
/// warm-ups, handing the scratch back), not only what is done by its first frame.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 21;

    private const string GameArgs = "--frames 120 --data-dir ";

    private const double MostMs = 20;

    private const double MostMb = 15;

    /// <summary>The game built beside the bench, or another build of it (a published executable) when named.</summary>
    public static void Run(Goals goals, string? gamePath = null)
    {
        var report = goals.Report;
        var game = gamePath ?? References.Game;
        var native = !game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var bareProgram = References.BareLike(game);
        if (bareProgram == null)
        {
            goals.Unmeasured("startup", "no native bare window to compare with: dotnet publish bench/Liftshot.Bare -c Release -r linux-x64 -p:PublishAot=true");
            return;
        }
        var data = Path.Combine(Path.GetTempPath(), "liftshot-startup-" + Environment.ProcessId);
        var bare = new Samples();
        var ours = new Samples();
        // One untimed launch of each first, so both start with the files in the page cache.
        Measure(bareProgram, string.Empty, new Samples());
        Measure(game, GameArgs + data, new Samples());
        for (var i = 0; i < Runs; i++)
        {
            Measure(bareProgram, string.Empty, bare);
            Measure(game, GameArgs + data, ours);
        }
        if (ours.Ms.Count == 0 || bare.Ms.Count == 0)
        {
            goals.Unmeasured("startup", "no window could be opened (run under a display: xvfb-run -a)");
            return;
        }
        var (gameMs, gameP99, _) = Stats.Of(ours.Ms);
        var (bareMs, bareP99, _) = Stats.Of(bare.Ms);
        var gameFirst = Stats.Of(ours.FirstKb).Median * 1024 / 1e6;
        var bareFirst = Stats.Of(bare.FirstKb).Median * 1024 / 1e6;
        var gameExit = Stats.Of(ours.ExitKb).Median * 1024 / 1e6;
        var bareExit = Stats.Of(bare.ExitKb).Median * 1024 / 1e6;
        var build = native ? "native" : "JIT";
        report.WriteLine($"measured: {Path.GetFileName(game)} ({build}) to its title screen's first presented frame beside {Path.GetFileName(bareProgram)}, {ours.Ms.Count} launches of each, interleaved");
        report.WriteLine($"start-up to first frame: game median {gameMs:F1} ms (p99 {gameP99:F1}), bare window median {bareMs:F1} ms (p99 {bareP99:F1}); difference of medians {gameMs - bareMs:F1} ms");
        report.WriteLine($"peak resident memory at frame 1: game median {gameFirst:F1} MB, bare window {bareFirst:F1} MB, difference {gameFirst - bareFirst:F1} MB ({(gameFirst - bareFirst) * 1e6 / (1024 * 1024):F1} MiB); at exit after two seconds of title: game {gameExit:F1} MB, bare window {bareExit:F1} MB");
        Account(report, ours, bare);
        ContentListing.Write(report);
        var bareIs = $"{build} bare window";
        if (native)
        {
            goals.Difference("startup native first frame", gameMs, "ms", bareMs, bareIs, MostMs);
            goals.Difference("startup native memory at frame 1", gameFirst, "MB", bareFirst, bareIs, MostMb);
        }
        else
        {
            goals.Describe("startup JIT first frame", gameMs, "ms", bareMs, bareIs);
            goals.Describe("startup JIT memory at frame 1", gameFirst, "MB", bareFirst, bareIs);
        }
    }

    /// <summary>Where the memory at frame 1 is, group by group, the game beside the bare window (medians, MB).</summary>
    private static void Account(TextWriter report, Samples game, Samples bare)
    {
        report.WriteLine("resident memory at frame 1 by what holds it (medians, MB): group, game, bare window, difference");
        foreach (var group in game.Groups.Keys.Union(bare.Groups.Keys).Order(StringComparer.Ordinal))
        {
            var ours = game.Groups.TryGetValue(group, out var g) ? Stats.Of(g).Median * 1024 / 1e6 : 0;
            var theirs = bare.Groups.TryGetValue(group, out var b) ? Stats.Of(b).Median * 1024 / 1e6 : 0;
            report.WriteLine($"  {group,-20} {ours,7:F1} {theirs,7:F1} {ours - theirs,+7:F1}");
        }
    }

    private static void Measure(string program, string args, Samples into)
    {
        foreach (var line in ProbeRun.OutputLines(program, args))
        {
            if (Field(line, "probe first-frame-ms ") is { } ms)
            {
                into.Ms.Add(ms);
            }
            else if (Field(line, "probe first-frame-rss-kb ") is { } first)
            {
                into.FirstKb.Add(first);
            }
            else if (Field(line, "probe peak-rss-kb ") is { } peak)
            {
                into.ExitKb.Add(peak);
            }
            else if (line.StartsWith("probe memory", StringComparison.Ordinal))
            {
                // "probe memory GROUP KB" or "probe memory-managed-... KB"
                var parts = line.Split(' ');
                var group = parts[1] == "memory" ? parts[2] : parts[1]["memory-".Length..];
                into.Groups.TryAdd(group, []);
                into.Groups[group].Add(double.Parse(parts[^1], CultureInfo.InvariantCulture));
            }
        }
    }

    private static double? Field(string line, string prefix) =>
        line.StartsWith(prefix, StringComparison.Ordinal) ? double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture) : null;

    private sealed class Samples
    {
        public List<double> Ms { get; } = [];

        public List<double> FirstKb { get; } = [];

        public List<double> ExitKb { get; } = [];

        /// <summary>Resident kilobytes at frame 1 by what holds them.</summary>
        public SortedDictionary<string, List<double>> Groups { get; } = new(StringComparer.Ordinal);
    }
}
