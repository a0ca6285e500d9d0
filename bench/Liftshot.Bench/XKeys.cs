using System.Runtime.InteropServices;

namespace Liftshot.Bench;

/// <summary>
/// Real key presses sent to the X display through its XTEST extension, as xdotool sends them,
/// and waited for until the server has handled them. Null where X or XTEST is not there.
/// </summary>
internal sealed partial class XKeys : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const ulong Space = 0x0020;

    private readonly nint display;
    private readonly uint space;

    private XKeys(nint display)
    {
        this.display = display;
        space = XKeysymToKeycode(display, Space);
    }

    public static XKeys? Open(out string? why)
    {
        why = null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                why = "no X display to send keys to";
                return null;
            }
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                why = "the display has no XTEST extension";
                return null;
            }
            return new XKeys(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "no X input library: " + ex.Message;
            return null;
        }
    }

    /// <summary>Space down and up; returns once the server has turned them into the window's events.</summary>
    public void TapSpace()
    {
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
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}
