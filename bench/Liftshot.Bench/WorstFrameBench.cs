using System.Diagnostics;
using System.Globalization;
using Liftshot.Hosting;

namespace Liftshot.Bench;

/// <summary>
/// The worst frame after the first one, over a fresh process's first run with the bot firing:
/// the first shot, the first contact, the first ragdoll and the first speed-up all fall in it.
/// Each figure is its own process (what one process has compiled, the next has not):
/// "cold" plays the floor with nothing run before it; "warm" first lets the game's own warm-up
/// play its unseen floor, as the game does once its first frame is shown, and says how long
/// that took (the player needs longer to reach his first shot).
/// </summary>
internal static class WorstFrameBench
{
    private const int Runs = 5;
    private const int Frames = 1800;

    public static void Run(TextWriter report)
    {
        foreach (var variant in new[] { "cold", "warm" })
        {
            var worst = new List<double>();
            var warmUp = new List<double>();
            var at = new List<string>();
            for (var i = 0; i < Runs; i++)
            {
                var line = RunOnce(variant);
                var parts = line.Split(' ');
                worst.Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
                at.Add(parts[1]);
                warmUp.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
            }
            var (median, _, max) = Stats.Of(worst);
            var warm = variant == "warm" ? $"; the warm-up took {Stats.Of(warmUp).Median:F0} ms" : string.Empty;
            report.WriteLine($"worst frame after the first ({variant}, autoplay, {Frames / 60} s, {Runs} processes): median {median:F2} ms, max {max:F2} ms, at frames {string.Join(",", at)}{warm}");
        }
    }

    /// <summary>One process's run: "worst-ms frame warm-up-ms".</summary>
    public static void Once(string variant, TextWriter output)
    {
        var content = HeadlessGame.FinishedContent();
        var warmUpMs = 0.0;
        if (variant == "warm")
        {
            var t0 = Stopwatch.GetTimestamp();
            WarmUp.Floor(content).Wait();
            warmUpMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        using var host = HeadlessGame.Boot(content, "Floor", seed: 1, autoplay: true);
        var rt = host.Runtime;
        rt.Tick(1f / 60f);
        var worst = 0.0;
        var worstFrame = 0L;
        for (var f = 0; f < Frames; f++)
        {
            var t0 = Stopwatch.GetTimestamp();
            rt.Tick(1f / 60f);
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (ms > worst)
            {
                worst = ms;
                worstFrame = rt.Time.FrameCount;
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{worst:F3} {worstFrame} {warmUpMs:F0}"));
    }

    private static string RunOnce(string variant)
    {
        var bench = typeof(WorstFrameBench).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet", $"\"{bench}\" worst-once {variant}") { RedirectStandardOutput = true };
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return output.Split('\n')[^1];
    }
}
