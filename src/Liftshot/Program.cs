using Liftshot.Game.Art;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Hosting;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;

namespace Liftshot;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ExportIcon != null)
        {
            // The icon alone is drawn: a build step runs this, and waits for it.
            return IconExport.Run(options.ExportIcon, Console.Error);
        }
        // The pictures and sounds take about as long to make as the window takes to open: begin them first
        // (for the window, what its first frame shows; the rest once that frame is shown).
        var windowed = !options.Headless && options.ReplayFile == null && options.ExportSounds == null;
        var startUp = windowed ? StartUp.ForWindow() : StartUp.Begin();
        var headStart = startUp.Content;
        if (options.ReplayFile != null)
        {
            return ReplayCommand.Run(options, headStart, Console.Out, Console.Error);
        }
        if (options.ExportSounds != null)
        {
            var clips = SoundExport.Run(headStart.Sounds, options.ExportSounds, Console.Out, Console.Error);
            return clips != 0 ? clips : MixExport.Run(headStart, options.ExportSounds, Console.Out, Console.Error);
        }
        ScriptedInput? script = null;
        if (options.InputFile != null && !TryReadScript(options.InputFile, out script, out error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (!options.Headless)
        {
            // The first scene's code compiles beside the window's opening rather than after it.
            startUp.BeforeWindow(options.Scene ?? GameHost.FirstScene, options.Autoplay);
        }
        if (!TryCreateBackend(options, out var backend, out error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        (backend as RaylibBackend)?.SetIcon(IconArt.App());
        // The window benchmark times each frame's drawing from the third second on, past the start-up.
        var timed = StartupProbe.Requested && !options.Headless ? new RenderTimingBackend(backend!, fromFrame: 120) : null;
        using var host = new GameHost(options, timed ?? backend!, headStart: headStart);
        using var signals = StopSignals.Register(host);
        if (backend is RaylibBackend { InputLimitation: { } limitation })
        {
            host.Runtime.Log.Write(limitation);
        }
        if (!options.Headless)
        {
            host.FirstFrameShown = startUp.FirstFrameShown;
            host.SecondFrameShown = () => startUp.AfterSecondFrame();
        }
        host.Boot(script);
        host.Run();
        timed?.Report(Console.Out);
        if (options.Screenshot != null && !host.Backend.SaveScreenshot(options.Screenshot))
        {
            Console.Error.WriteLine("could not save a screenshot to " + options.Screenshot + (options.Headless ? " (a headless run draws nothing)" : string.Empty));
        }
        if (options.Headless)
        {
            host.PrintSummary(Console.Out);
        }
        return 0;
    }

    /// <summary>The window, or the headless machine; no display means one line and exit code 2.</summary>
    internal static bool TryCreateBackend(GameOptions options, out IBackend? backend, out string? error)
    {
        error = null;
        if (options.Headless)
        {
            backend = new HeadlessBackend();
            return true;
        }
        try
        {
            backend = new RaylibBackend();
            return true;
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            backend = null;
            error = "cannot open the game window: " + ex.Message + " (use --headless to run without one)";
            return false;
        }
    }

    /// <summary>The script is checked whole now and read as its frames come, however long it is.</summary>
    private static bool TryReadScript(string path, out ScriptedInput? script, out string? error)
    {
        script = null;
        try
        {
            script = ScriptedInput.OpenFile(path, out var why);
            error = script == null ? "bad input file " + path + ": " + why : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "cannot read input file " + path + ": " + ex.Message;
        }
        return script != null;
    }
}
