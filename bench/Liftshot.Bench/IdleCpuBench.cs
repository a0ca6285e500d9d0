using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// What a waiting game costs the machine (run under a display: xvfb-run -a): the real game
/// left on its title screen (whose gunman sweeps his laser: every frame is drawn), the game left
/// on the credits screen (still once its entrances are done: frames are only shown again), and
/// a bare Raylib-cs window held to the refresh by the same pacer, side by side in one run, each
/// its own process. After a settling time (start-up and the game's warm-up done) each process's
/// CPU time, all threads, is read over the same wall interval and given as CPU seconds a minute.
/// On a virtual display the drawing is software rendering, so the figures include the
/// rasteriser's work. The closing line is the title's.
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
        using var credits = Start($"\"{game}\" --scene Credits --frames 1000000 --data-dir \"{data}-credits\"");
        using var bare = Start($"\"{bench}\" bare-idle");
        try
        {
            Thread.Sleep(Settle);
            var (titleCpu, creditsCpu, bareCpu) = Measure(title, credits, bare);
            report.WriteLine($"{Measured.TotalSeconds:F0} s after {Settle.TotalSeconds:F0} s of settling, CPU seconds a minute: title screen (animated) {Format(titleCpu)}, credits screen (still) {Format(creditsCpu)}, bare capped Raylib-cs window {Format(bareCpu)}");
            report.WriteLine($"still screen: {Format(creditsCpu)} s/min, reference {Format(bareCpu)} s/min, ratio {Ratio(creditsCpu, bareCpu)}");
            report.WriteLine($"cpu: {Format(titleCpu)} s/min, reference {Format(bareCpu)} s/min, ratio {Ratio(titleCpu, bareCpu)}");
        }
        finally
        {
            Stop(title);
            Stop(credits);
            Stop(bare);
            Directory.Delete(data, recursive: true);
            if (Directory.Exists(data + "-credits"))
            {
                Directory.Delete(data + "-credits", recursive: true);
            }
        }
    }

    /// <summary>CPU seconds a minute of each process over the same stretch of wall time.</summary>
    private static (double Title, double Credits, double Bare) Measure(Process title, Process credits, Process bare)
    {
        var clock = Stopwatch.StartNew();
        var before = (title.TotalProcessorTime, credits.TotalProcessorTime, bare.TotalProcessorTime);
        Thread.Sleep(Measured);
        var minutes = clock.Elapsed.TotalMinutes;
        if (title.HasExited || credits.HasExited || bare.HasExited)
        {
            throw new InvalidOperationException("a window closed before the measurement ended (is there a display? run under xvfb-run -a)");
        }
        title.Refresh();
        credits.Refresh();
        bare.Refresh();
        return (
            (title.TotalProcessorTime - before.Item1).TotalSeconds / minutes,
            (credits.TotalProcessorTime - before.Item2).TotalSeconds / minutes,
            (bare.TotalProcessorTime - before.Item3).TotalSeconds / minutes);
    }

    private static string Ratio(double value, double reference) => Format(reference > 0 ? value / reference : double.NaN);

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
