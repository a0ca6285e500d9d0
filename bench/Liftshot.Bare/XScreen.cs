using System.Runtime.InteropServices;

namespace Liftshot.Bare;

/// <summary>
/// The X screen's height, asked before the window opens, so the window opens at the size it
/// keeps: resizing after the first frame rebuilds the window's buffers, which no bare window
/// should be charged for. 0 where there is no X to ask.
/// </summary>
internal static partial class XScreen
{
    public static int Ask()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return 0;
            }
            var height = XDisplayHeight(display, XDefaultScreen(display));
            XCloseDisplay(display);
            return height;
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
