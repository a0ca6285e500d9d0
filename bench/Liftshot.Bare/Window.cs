using Raylib_cs;

namespace Liftshot.Bare;

/// <summary>A window opened as the game opens its own: portrait, resizable, vsynced, 0.8 of the monitor's height.</summary>
internal static class Window
{
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    public static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        var screen = XScreen.Ask();
        var height = screen > 0 ? (int)(screen * 0.8f) : ScreenHeight * 4 / 5;
        Raylib.InitWindow(height * ScreenWidth / ScreenHeight, height, "bare");
    }

    /// <summary>The monitor's refresh, or 60 where it cannot tell.</summary>
    public static int Refresh()
    {
        var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz > 0 ? hz : 60;
    }
}
