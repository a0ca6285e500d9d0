using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>Opening the game's window: portrait, resizable, vsynced, sized to the monitor it opens on.</summary>
internal static class RaylibWindow
{
    public const string Title = "Liftshot";

    /// <summary>Share of the monitor's height the window starts at, leaving room for a task bar.</summary>
    private const float MonitorShare = 0.8f;

    /// <summary>Throws InvalidOperationException when there is no display to open it on.</summary>
    public static void Open()
    {
        using (var x11 = X11Display.Connect())
        {
            // Opened at the size it will keep where the screen can be asked first: a window resized
            // after its first frame makes the next frame rebuild its buffers (5-10 ms).
            var (width, height) = x11?.ScreenSize() is { } screen ? Fit(screen.Width, screen.Height) : ((int)ScreenSpace.Width, (int)ScreenSpace.Height);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // No MSAA: pixel art wants hard edges, and it costs fill rate for nothing.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(width, height, Title);
        }
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened.");
        }
        // Esc means back in the game; only the close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)(ScreenSpace.Width / 4), (int)(ScreenSpace.Height / 4));
        FitToMonitor();
    }

    /// <summary>Sized to the monitor it opened on and centred there (the screen guessed first may span several).</summary>
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }
        var (width, height) = Fit(monitorWidth, monitorHeight);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(width, height);
        }
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + ((monitorWidth - width) / 2), (int)corner.Y + ((monitorHeight - height) / 2));
    }

    /// <summary>The portrait window for a monitor: a share of its height, narrower if the monitor is.</summary>
    private static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        var height = (int)(monitorHeight * MonitorShare);
        var width = (int)(height * ScreenSpace.Width / ScreenSpace.Height);
        if (width > monitorWidth * MonitorShare)
        {
            width = (int)(monitorWidth * MonitorShare);
            height = (int)(width * ScreenSpace.Height / ScreenSpace.Width);
        }
        return (width, height);
    }
}
