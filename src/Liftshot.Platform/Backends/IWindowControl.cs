namespace Liftshot.Platform.Backends;

/// <summary>The window as the player may set it: its size and place, full screen, and the screen's room for it.</summary>
public interface IWindowControl
{
    /// <summary>The screen's work area the window is on (its size less the task bars), in screen pixels.</summary>
    (int Width, int Height) WorkArea { get; }

    /// <summary>Where the window is and how big, while it is a window (not full screen).</summary>
    WindowPlace Place { get; }

    /// <summary>Shows the window as chosen; a window is centred on its screen unless a place is given.</summary>
    void Show(WindowChoice choice, WindowPlace? at = null);
}

/// <summary>A window's corner and size in screen pixels.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height);
