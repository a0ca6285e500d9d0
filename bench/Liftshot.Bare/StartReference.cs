using Raylib_cs;

namespace Liftshot.Bare;

/// <summary>Process start to a first presented frame, and the memory that took.</summary>
internal static class StartReference
{
    public static void Run()
    {
        Window.Open();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("bare window", 20, 20, 20, Color.White);
        Raylib.EndDrawing();
        Probe.FirstFrame();
        Raylib.CloseWindow();
        Probe.PeakMemory();
    }
}
