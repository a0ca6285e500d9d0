namespace Liftshot.Bench;

/// <summary>
/// Runs the benchmarks: `frame`, `physics`, `screens`, `worst`, `sounds` (the sounds measured as rendered), `saves` (a switch press with a 50 MB preferences file), and the windowed ones (they need a
/// display: xvfb-run -a) `startup [GAME]` (GAME: another build, such as a published executable)
/// and `worst-window`; or all the headless ones. Use a Release build: `dotnet run -c Release --project bench/Liftshot.Bench`.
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
            case "worst-once": WorstFrameBench.Once(args.Length > 1 ? args[1] : "cold", report); break;
            case "frame": FrameBench.Run(report); break;
            case "physics": PhysicsBench.Run(report); break;
            case "screens": ScreenBench.Run(report); break;
            case "startup": StartupBench.Run(report, args.Length > 1 ? args[1] : null); break;
            case "worst-window": WindowedFrameBench.Run(report); break;
            case "sounds": Sounds.SoundBench.Run(report); break;
            case "saves": SaveBench.Run(report); break;
            case "bare": BareWindow.Run(); break;
            case "all":
                WorstFrameBench.Run(report);
                FrameBench.Run(report);
                PhysicsBench.Run(report);
                ScreenBench.Run(report);
                break;
            default:
                Console.Error.WriteLine("usage: Liftshot.Bench [all|frame|physics|screens|worst|startup|worst-window|sounds|saves]");
                return 2;
        }
        return 0;
    }
}
