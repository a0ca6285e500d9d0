namespace Liftshot.Bench;

/// <summary>
/// Runs the benchmarks: `frame`, `physics`, `screens`, `worst`, `startup` (windowed; needs a display), or
/// all of them. Use a Release build: `dotnet run -c Release --project bench/Liftshot.Bench`.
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
            case "frame": FrameBench.Run(report); break;
            case "physics": PhysicsBench.Run(report); break;
            case "screens": ScreenBench.Run(report); break;
            case "startup": StartupBench.Run(report); break;
            case "bare": BareWindow.Run(); break;
            case "all":
                WorstFrameBench.Run(report);
                FrameBench.Run(report);
                PhysicsBench.Run(report);
                ScreenBench.Run(report);
                break;
            default:
                Console.Error.WriteLine("usage: Liftshot.Bench [all|frame|physics|screens|worst|startup]");
                return 2;
        }
        return 0;
    }
}
