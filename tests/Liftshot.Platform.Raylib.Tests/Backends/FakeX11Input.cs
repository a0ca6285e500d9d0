using System.Runtime.InteropServices;

namespace Liftshot.Platform.Tests.Backends;

/// <summary>
/// Real X input sent to the display the way xdotool sends it (the XTEST extension): a click or a
/// chord with no time between press and release. Null where X or XTEST is not there.
/// </summary>
internal sealed partial class FakeX11Input : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const ulong AltL = 0xFFE9;
    private const ulong Return = 0xFF0D;
    private const ulong Space = 0x0020;

    private readonly nint display;

    private FakeX11Input(nint display)
    {
        this.display = display;
    }

    public static FakeX11Input? Open(out string? why)
    {
        why = null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                why = "no X display to send input to";
                return null;
            }
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                why = "the display has no XTEST extension";
                return null;
            }
            return new FakeX11Input(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "no X input library: " + ex.Message;
            return null;
        }
    }

    /// <summary>Moves to a screen position and clicks the left button, press and release at once.</summary>
    public void InstantClick(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
    }

    /// <summary>Alt down, Enter down, Enter up, Alt up, with no time between them.</summary>
    public void InstantAltEnter()
    {
        var alt = XKeysymToKeycode(display, AltL);
        var enter = XKeysymToKeycode(display, Return);
        XTestFakeKeyEvent(display, alt, true, 0);
        XTestFakeKeyEvent(display, enter, true, 0);
        XTestFakeKeyEvent(display, enter, false, 0);
        XTestFakeKeyEvent(display, alt, false, 0);
        XFlush(display);
    }

    /// <summary>Space down and up; returns once the server has handled both, so the window has them to read.</summary>
    public void TapSpace()
    {
        var space = XKeysymToKeycode(display, Space);
        XTestFakeKeyEvent(display, space, true, 0);
        XTestFakeKeyEvent(display, space, false, 0);
        XSync(display, false);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}
