using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The window as the settings set it: a size of the game's shape placed on its monitor, or full
/// screen (borderless, as F11 makes it). The work area is the monitor less its panels where X
/// says so, otherwise less a task bar's room.
/// </summary>
internal sealed class RaylibWindowControl(HeapTrimmer heap) : IWindowControl
{
    /// <summary>Room kept for a task bar where the desktop does not say, and for the window's title bar.</summary>
    private const int PanelRoom = 48;
    private const int TitleBarRoom = 32;

    public (int Width, int Height) WorkArea
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var width = Raylib.GetMonitorWidth(monitor);
            var height = Raylib.GetMonitorHeight(monitor);
            var (w, h) = X11WorkArea.Ask() is { } area ? (Math.Min(width, area.Width), Math.Min(height, area.Height)) : (width, height - PanelRoom);
            return (Math.Max(1, w), Math.Max(1, h - TitleBarRoom));
        }
    }

    public WindowPlace Place
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public void Show(WindowChoice choice, WindowPlace? at = null)
    {
        var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (choice.Mode == WindowChoice.Kind.FullScreen)
        {
            if (!full)
            {
                Raylib.ToggleBorderlessWindowed();
                heap.WindowChanged();
            }
            return;
        }
        if (full)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var (areaWidth, areaHeight) = WorkArea;
        var (width, height) = at is { } place && choice.Mode == WindowChoice.Kind.Fit ? (place.Width, place.Height) : choice.SizeIn(areaWidth, areaHeight);
        Raylib.SetWindowSize(width, height);
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var (x, y) = at is { } p ? (p.X, p.Y) : ((int)corner.X + ((Raylib.GetMonitorWidth(monitor) - width) / 2), (int)corner.Y + ((areaHeight + TitleBarRoom - height) / 2));
        Raylib.SetWindowPosition(x, y);
        heap.WindowChanged();
    }
}
