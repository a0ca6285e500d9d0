using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// Runs the benchmarks. Headless: `frame` (steady, hit, spawn, ragdoll and late-play frames),
/// `physics` (the step of late play beside the world at rest), `screens`, `sounds` (the sounds measured as rendered), `content` (the pictures and sounds kept in memory, bytes each), `saves` (a switch press with a 50 MB preferences file), `worst` (the worst
/// headless frame as shipped), `replay` (recording a five-minute run: steady-frame bytes, file
/// size, verification time), or `all` of those. Needing a display (xvfb-run -a): `window`
/// (drawing and present beside a bare letterbox window at the game's frame rate, and unpaced), `worst-window`, `cpu` (the title's and a
/// still screen's CPU seconds a minute beside a bare window held to the refresh the same way), `startup [GAME]` (GAME:
/// another build, such as a published executable). `size DIR` weighs a published build, and
/// `table [DIR]` measures every row of the performance table in one run (DIR: a published build
/// whose start-up, memory and size are measured too). Each mode ends with one line
/// "MODE: FIGURE UNIT, reference FIGURE UNIT (WHAT), ratio R". Use a Release build:
/// `dotnet run -c Release --project bench/Liftshot.Bench -- MODE`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        var report = Console.Out;
        switch (which)
        {
            case "worst": WorstFrameBench.Run(report); break;
            case "worst-once": WorstFrameBench.Once(report); break;
            case "frame": FrameBench.Run(report); break;
            case "physics": PhysicsBench.Run(report); break;
            case "replay": ReplayBench.Run(report); break;
            case "screens": ScreenBench.Run(report); break;
            case "startup": StartupBench.Run(report, args.Length > 1 ? args[1] : null); break;
            case "worst-window": WindowedFrameBench.Run(report); break;
            case "sounds": Sounds.SoundBench.Run(report); break;
            case "content": ContentListing.Write(report); break;
            case "saves": SaveBench.Run(report); break;
            case "bare": BareWindow.Run(); break;
            case "cpu": IdleCpuBench.Run(report); break;
            case "bare-idle": BareWindow.Idle(); break;
            case "window": WindowBench.Run(report); break;
            case "size": SizeBench.Run(report, args.Length > 1 ? args[1] : null); break;
            case "table": Table(report, args.Length > 1 ? args[1] : null); break;
            case "bare-letterbox": BareLetterbox.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), args.Length > 3 && args[3] == "paced"); break;
            case "all":
                WorstFrameBench.Run(report);
                FrameBench.Run(report);
                PhysicsBench.Run(report);
                ScreenBench.Run(report);
                break;
            default:
                Console.Error.WriteLine("usage: Liftshot.Bench [all|frame|physics|replay|screens|worst|sounds|content|saves|window|worst-window|cpu|startup [GAME]|size DIR|table [DIR]]");
                return 2;
        }
        return 0;
    }

    /// <summary>Every row of the performance table, each beside its reference.</summary>
    private static void Table(TextWriter report, string? published)
    {
        WindowBench.Run(report);
        PhysicsBench.Run(report);
        WindowedFrameBench.Run(report);
        StartupBench.Run(report);
        if (published != null)
        {
            var exe = Path.Combine(published, "Liftshot");
            StartupBench.Run(report, File.Exists(exe) ? exe : Path.Combine(published, "Liftshot.dll"));
            SizeBench.Run(report, published);
        }
    }
}
