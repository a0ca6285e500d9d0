using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// What a still screen costs the machine (run under a display: xvfb-run -a): the real game
/// sitting on its title screen and a bare Raylib-cs window held to the refresh by the same
/// pacer, side by side in one run, each its own process. After a settling time (start-up and
/// the game's warm-up done) both processes' CPU time, all threads, is read over the same wall
/// interval and given as CPU seconds per minute. On a virtual display the drawing is software
/// rendering, so the figures include the rasteriser's work.
/// </summary>
internal static class IdleCpuBench
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(30);

    public static void Run(TextWriter report)
    {
        var bench = typeof(IdleCpuBench).Assembly.Location;
        var game = Path.Combine(Path.GetDirectoryName(bench)!, "Liftshot.dll");
        var data = Directory.CreateTempSubdirectory("liftshot-idle-").FullName;
        // Frames enough to outlast the measurement at any refresh; both are killed after it.
        using var title = Start($"\"{game}\" --scene Titlescreen --frames 1000000 --data-dir \"{data}\"");
        using var bare = Start($"\"{bench}\" bare-idle");
        try
        {
            Thread.Sleep(Settle);
            var (gameCpu, bareCpu) = Measure(title, bare);
            report.WriteLine($"title screen, still, {Measured.TotalSeconds:F0} s after {Settle.TotalSeconds:F0} s of settling: game {Format(gameCpu)} s of CPU a minute, bare capped Raylib-cs window {Format(bareCpu)} s a minute");
            report.WriteLine($"cpu: {Format(gameCpu)} s/min, reference {Format(bareCpu)} s/min, ratio {Format(bareCpu > 0 ? gameCpu / bareCpu : double.NaN)}");
        }
        finally
        {
            Stop(title);
            Stop(bare);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>CPU seconds a minute of each process over the same stretch of wall time.</summary>
    private static (double Game, double Bare) Measure(Process game, Process bare)
    {
        var clock = Stopwatch.StartNew();
        var game0 = game.TotalProcessorTime;
        var bare0 = bare.TotalProcessorTime;
        Thread.Sleep(Measured);
        game.Refresh();
        bare.Refresh();
        var gameUsed = game.TotalProcessorTime - game0;
        var bareUsed = bare.TotalProcessorTime - bare0;
        var minutes = clock.Elapsed.TotalMinutes;
        if (game.HasExited || bare.HasExited)
        {
            throw new InvalidOperationException("a window closed before the measurement ended (is there a display? run under xvfb-run -a)");
        }
        return (gameUsed.TotalSeconds / minutes, bareUsed.TotalSeconds / minutes);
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
