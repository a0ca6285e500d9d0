using System.Runtime.InteropServices;

namespace Liftshot.Platform.Backends;

/// <summary>
/// A connection to the X display, held while the window opens. raylib does not stop when its
/// platform fails to start, it crashes a moment later, so on Linux we make sure first that a
/// display answers. Holding the connection until the window has its own also keeps an X server
/// from resetting (and refusing clients) between our look and raylib's.
/// </summary>
internal sealed unsafe class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private readonly nint library;
    private readonly nint display;
    private readonly delegate* unmanaged<nint, int> close;

    private X11Display(nint library, nint display, delegate* unmanaged<nint, int> close)
    {
        this.library = library;
        this.display = display;
        this.close = close;
    }

    /// <summary>Null where there is no X to ask (not Linux); throws when a Linux machine has no display.</summary>
    public static X11Display? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        if (!NativeLibrary.TryLoad(Library, out var library))
        {
            throw new InvalidOperationException("No window can be opened: the X11 library is missing.");
        }
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(library);
            throw new InvalidOperationException("No window can be opened: the X11 library is unusable.");
        }
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            NativeLibrary.Free(library);
            throw new InvalidOperationException("No window can be opened: no display (DISPLAY is '" + Environment.GetEnvironmentVariable("DISPLAY") + "').");
        }
        return new X11Display(library, display, (delegate* unmanaged<nint, int>)close);
    }

    /// <summary>
    /// The size of the display's default screen in pixels, or null when it cannot be asked. With
    /// several monitors it spans them all; it is a first guess for the window, made before the window exists.
    /// </summary>
    public (int Width, int Height)? ScreenSize()
    {
        if (!NativeLibrary.TryGetExport(library, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(library, "XDisplayWidth", out var displayWidth)
            || !NativeLibrary.TryGetExport(library, "XDisplayHeight", out var displayHeight))
        {
            return null;
        }
        var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        var width = ((delegate* unmanaged<nint, int, int>)displayWidth)(display, screen);
        var height = ((delegate* unmanaged<nint, int, int>)displayHeight)(display, screen);
        return width > 0 && height > 0 ? (width, height) : null;
    }

    public void Dispose()
    {
        close(display);
        NativeLibrary.Free(library);
    }
}
