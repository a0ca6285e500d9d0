namespace Liftshot.Bench;

/// <summary>
/// Runs the benchmarks. Headless: `frame` (steady, hit, spawn, ragdoll and late-play frames),
/// `physics` (the step of late play), `screens` (managed bytes of steady screen frames),
/// `sounds` (the sounds measured as rendered), `mix DIR` (the mix that `--export-sounds DIR` wrote), `content` (the pictures and sounds kept in memory,
/// bytes each), `saves` (a switch press with a 50 MiB preferences file), `worst` (the worst
/// headless frame as shipped), `replay` (recording a five-minute run: steady-frame bytes, file
/// size, verification time), or `all` of those. Needing a display (xvfb-run -a): `window`
/// (drawing and present beside a bare letterbox window at the game's frame rate, and unpaced),
/// `worst-window`, `cpu` (every screen's CPU seconds a minute beside a bare window held to the
/// refresh), `key` (real X key presses acted on in their frame), `startup [GAME]` (GAME: another
/// build, such as a published executable), `display` (all of those, and the published native
/// build's start-up and size). `size DIR` weighs a
/// published build, and `table [DIR]` measures every row of the performance table in one run
/// (DIR: a published build whose start-up, memory and size are measured too). The references
/// are bench/Liftshot.Bare, a bare Raylib-cs window program of its own, started as the game is.
/// Every figure a goal applies to is printed beside it with met or missed (<see cref="Goals"/>),
/// and the bench exits 1 when any goal is missed. Use a Release build:
/// `dotnet run -c Release --project bench/Liftshot.Bench -- MODE`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        var second = args.Length > 1 ? args[1] : null;
        if (which == "worst-once")
        {
            WorstFrameBench.Once(Console.Out);
            return 0;
        }
        if (which == "content")
        {
            ContentListing.Write(Console.Out);
            return 0;
        }
        var goals = new Goals(Console.Out);
        if (!Run(goals, which, second))
        {
            Console.Error.WriteLine("usage: Liftshot.Bench [all|frame|physics|replay|screens|worst|sounds|mix DIR|content|saves|window|worst-window|cpu|key|startup [GAME]|display|size DIR|table [DIR]]");
            return 2;
        }
        return goals.Finish();
    }

    private static bool Run(Goals goals, string which, string? second)
    {
        switch (which)
        {
            case "worst": WorstFrameBench.Run(goals); break;
            case "frame": FrameBench.Run(goals); break;
            case "physics": PhysicsBench.Run(goals); break;
            case "replay": ReplayBench.Run(goals); break;
            case "screens": ScreenBench.Run(goals); break;
            case "startup": StartupBench.Run(goals, second); break;
            case "worst-window": WindowedFrameBench.Run(goals); break;
            case "sounds": Sounds.SoundBench.Run(goals.Report); break;
            case "mix": Sounds.ExportMeter.Run(goals.Report, second ?? "sounds"); break;
            case "saves": SaveBench.Run(goals); break;
            case "cpu": IdleCpuBench.Run(goals); break;
            case "key": KeyBench.Run(goals); break;
            case "window": WindowBench.Run(goals); break;
            case "size": SizeBench.Run(goals, second); break;
            case "table": Table(goals, second); break;
            case "display": Display(goals); break;
            case "all":
                WorstFrameBench.Run(goals);
                FrameBench.Run(goals);
                PhysicsBench.Run(goals);
                ScreenBench.Run(goals);
                break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// The modes that need a display, one after another, and the goals of the native build a
    /// player downloads (its first frame, its memory at frame 1, its size): measured on the build
    /// published from this repository, or counted as missed, not measured, where there is none.
    /// </summary>
    private static void Display(Goals goals)
    {
        KeyBench.Run(goals);
        WindowBench.Run(goals);
        WindowedFrameBench.Run(goals);
        IdleCpuBench.Run(goals);
        StartupBench.Run(goals);
        if (References.PublishedGame is { } native)
        {
            StartupBench.Run(goals, native);
            SizeBench.Run(goals, References.PublishedFolder);
        }
        else
        {
            goals.Unmeasured("native build", "no native build published: dotnet publish src/Liftshot -c Release -r linux-x64 -p:PublishAot=true, and bench/Liftshot.Bare the same way");
        }
    }

    /// <summary>Every row of the performance table, each beside its reference.</summary>
    private static void Table(Goals goals, string? published)
    {
        WindowBench.Run(goals);
        PhysicsBench.Run(goals);
        WindowedFrameBench.Run(goals);
        StartupBench.Run(goals);
        if (published != null)
        {
            var exe = Path.Combine(published, "Liftshot");
            StartupBench.Run(goals, File.Exists(exe) ? exe : Path.Combine(published, "Liftshot.dll"));
            SizeBench.Run(goals, published);
        }
    }
}
