using Liftshot.Hosting;
using Raylib_cs;

namespace Liftshot.Bench;

/// <summary>The floor we cannot beat: a bare Raylib-cs window that clears and draws one line.</summary>
internal static class BareWindow
{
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
