using Raylib_cs;

namespace Liftshot.Bare;

/// <summary>A still screen's cost: one line of text drawn every frame at the refresh, until closed.</summary>
internal static class IdleReference
{
    public static void Run()
    {
        Window.Open();
        var pace = new Pace(Window.Refresh());
        while (!Raylib.WindowShouldClose())
        {
            pace.Wait();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawText("bare window", 20, 20, 20, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
