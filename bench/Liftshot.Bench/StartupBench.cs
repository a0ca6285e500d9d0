using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// Process start to the first presented frame, and peak resident memory, for the game's title
/// screen beside a bare Raylib window. Windowed: run under a display (xvfb-run -a).
/// </summary>
internal static class StartupBench
{
    public static void Run(TextWriter report)
    {
        var bench = typeof(StartupBench).Assembly.Location;
        var game = Path.Combine(Path.GetDirectoryName(bench)!, "Liftshot.dll");
        var data = Path.Combine(Path.GetTempPath(), "liftshot-startup-" + Environment.ProcessId);
        var bare = Measure(bench, "bare");
        var ours = Measure(game, "--frames 2 --data-dir " + data);
        report.WriteLine($"start-up to first frame: game median {ours.Ms:F1} ms, bare window {bare.Ms:F1} ms (difference {ours.Ms - bare.Ms:F1} ms)");
        report.WriteLine($"peak resident memory: game {ours.Kb / 1024.0:F1} MB, bare window {bare.Kb / 1024.0:F1} MB (difference {(ours.Kb - bare.Kb) / 1024.0:F1} MB)");
    }

    private static (double Ms, double Kb) Measure(string dll, string args)
    {
        var ms = new List<double>();
        var kb = new List<double>();
        for (var i = 0; i < 7; i++)
        {
            var psi = new ProcessStartInfo("dotnet", "\"" + dll + "\" " + args)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.Environment["LIFTSHOT_STARTUP_PROBE"] = "1";
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            foreach (var line in output.Split('\n'))
            {
                if (line.StartsWith("probe first-frame-ms ", StringComparison.Ordinal))
                {
                    ms.Add(double.Parse(line[21..], CultureInfo.InvariantCulture));
                }
                else if (line.StartsWith("probe peak-rss-kb ", StringComparison.Ordinal))
                {
                    kb.Add(double.Parse(line[18..], CultureInfo.InvariantCulture));
                }
            }
        }
        return (Stats.Of(ms).Median, Stats.Of(kb).Median);
    }
}
