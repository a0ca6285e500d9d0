using System.Runtime.InteropServices;
using Raylib_cs;

namespace Liftshot.Platform.Tests.Backends;

/// <summary>
/// What the X display shows where the game's window is, read from the screen through the
/// game's own display connection (so every picture the game presented has reached the server
/// first): the pixels a player sees, not the GL's back buffer. Null where there is no X.
/// </summary>
internal static unsafe partial class WindowGrab
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    /// <summary>The window's pixels as 0xRRGGBB, rows from the top; null (and why) where they cannot be read.</summary>
    public static uint[]? Pixels(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay))
        {
            why = "no GLX to find the game's display connection through";
            return null;
        }
        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        if (display == 0)
        {
            why = "the game's GL is not drawn through GLX";
            return null;
        }
        var corner = Raylib.GetWindowPosition();
        var (x, y, width, height) = ((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var screen = XDefaultScreen(display);
        // A rectangle off the screen is an X error, which ends the process.
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > XDisplayWidth(display, screen) || y + height > XDisplayHeight(display, screen))
        {
            why = $"the window ({x}, {y}, {width}×{height}) is not wholly on the screen";
            return null;
        }
        var image = XGetImage(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0)
        {
            why = "the screen could not be read";
            return null;
        }
        try
        {
            var pixels = new uint[width * height];
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    // A 24-bit screen's pixel is 0xRRGGBB; the byte above it carries nothing shown.
                    pixels[(row * width) + column] = (uint)XGetPixel(image, column, row) & 0xFFFFFF;
                }
            }
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11)]
    private static partial ulong XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);
}
