using Liftshot.Hosting;
using Liftshot.Platform.Backends;
using Raylib_cs;

namespace Liftshot.Bench;

/// <summary>The floor we cannot beat: a bare Raylib-cs window that clears and draws one line.</summary>
internal static class BareWindow
{
    /// <summary>
    /// The still-screen reference: the game's window flags and size, one line of text drawn
    /// every frame, held to the monitor's refresh by the game's own pacer, until it is closed.
    /// </summary>
    public static void Idle()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(432, 768, "bare");
        var monitor = Raylib.GetCurrentMonitor();
        var height = (int)(Raylib.GetMonitorHeight(monitor) * 0.8f);
        if (height > 0)
        {
            Raylib.SetWindowSize(height * 9 / 16, height);
        }
        var pacer = new FramePacer(Raylib.GetMonitorRefreshRate(monitor));
        while (!Raylib.WindowShouldClose())
        {
            pacer.Wait();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawText("bare window", 20, 20, 20, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(432, 768, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("bare window", 20, 20, 20, Color.White);
        Raylib.EndDrawing();
        StartupProbe.ReportFirstFrame(Console.Out);
        Raylib.CloseWindow();
        StartupProbe.ReportPeakMemory(Console.Out);
    }
}
