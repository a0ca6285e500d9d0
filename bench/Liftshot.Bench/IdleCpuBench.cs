using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// What a waiting game costs the machine (run under a display: xvfb-run -a): the real game left
/// on each screen around the run (the title, whose gunman sweeps his laser; the controls; the
/// credits; the game over), and a bare Raylib-cs window held to the refresh, side by side in one
/// run, each its own process started the same way (`dotnet X.dll`). After a settling time
/// (start-up and the game's warm-up done) each process's CPU time, all threads, is read over the
/// same wall interval and given as CPU seconds a minute. The goal: every screen at most 1.3 times
/// the bare window. On a virtual display the drawing is software rendering, so the figures
/// include the rasteriser's work.
/// </summary>
internal static class IdleCpuBench
{
    private const double MostRatio = 1.3;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(30);
    private static readonly string[] Screens = ["Titlescreen", "Controls", "Credits", "GameOver"];

    public static void Run(Goals goals)
    {
        var data = Directory.CreateTempSubdirectory("liftshot-idle-").FullName;
        var screens = new List<Process>();
        using var bare = Start($"\"{References.Bare}\" idle");
        try
        {
            foreach (var screen in Screens)
            {
                // Frames enough to outlast the measurement at any refresh; all are killed after it.
                screens.Add(Start($"\"{References.Game}\" --scene {screen} --frames 1000000 --data-dir \"{Path.Combine(data, screen)}\""));
            }
            Thread.Sleep(Settle);
            var perMinute = Measure([bare, .. screens]);
            if (perMinute == null)
            {
                goals.Unmeasured("cpu", "a window closed before the measurement ended (is there a display? run under xvfb-run -a)");
                return;
            }
            goals.Report.WriteLine($"{Measured.TotalSeconds:F0} s after {Settle.TotalSeconds:F0} s of settling, CPU seconds a minute, all threads: bare capped Raylib-cs window {Format(perMinute[0])}, {string.Join(", ", Screens.Select((s, i) => $"{s} {Format(perMinute[i + 1])}"))}");
            for (var i = 0; i < Screens.Length; i++)
            {
                goals.Ratio($"cpu {Screens[i]}", perMinute[i + 1], "s/min", perMinute[0], "bare capped Raylib-cs window", MostRatio);
            }
        }
        finally
        {
            foreach (var p in screens)
            {
                Stop(p);
                p.Dispose();
            }
            Stop(bare);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>CPU seconds a minute of each process over the same stretch of wall time; null if one has gone.</summary>
    private static double[]? Measure(Process[] processes)
    {
        var clock = Stopwatch.StartNew();
        var before = processes.Select(p => p.TotalProcessorTime).ToArray();
        Thread.Sleep(Measured);
        var minutes = clock.Elapsed.TotalMinutes;
        if (processes.Any(p => p.HasExited))
        {
            return null;
        }
        var perMinute = new double[processes.Length];
        for (var i = 0; i < processes.Length; i++)
        {
            processes[i].Refresh();
            perMinute[i] = (processes[i].TotalProcessorTime - before[i]).TotalSeconds / minutes;
        }
        return perMinute;
    }

    private static Process Start(string arguments)
    {
        var psi = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var p = Process.Start(psi)!;
        // Drained so a chatty child never blocks on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    private static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }

    private static string Format(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
