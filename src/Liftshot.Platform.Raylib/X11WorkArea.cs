using System.Runtime.InteropServices;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The desktop's work area (the screen less its panels), as the window manager publishes it in
/// the root window's _NET_WORKAREA; null where there is no X, no window manager that says, or
/// anything goes wrong.
/// </summary>
internal static unsafe class X11WorkArea
{
    private const string Library = "libX11.so.6";
    private const nint AnyPropertyType = 0;

    public static (int Width, int Height)? Ask()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
        {
            return null;
        }
        try
        {
            return Read(library);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static (int Width, int Height)? Read(nint library)
    {
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(library, "XDefaultRootWindow", out var root)
            || !NativeLibrary.TryGetExport(library, "XInternAtom", out var intern)
            || !NativeLibrary.TryGetExport(library, "XGetWindowProperty", out var property)
            || !NativeLibrary.TryGetExport(library, "XFree", out var free))
        {
            return null;
        }
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            return null;
        }
        try
        {
            var name = Marshal.StringToHGlobalAnsi("_NET_WORKAREA");
            var atom = ((delegate* unmanaged<nint, nint, int, nint>)intern)(display, name, 1);
            Marshal.FreeHGlobal(name);
            if (atom == 0)
            {
                return null;
            }
            var window = ((delegate* unmanaged<nint, nint>)root)(display);
            nint type, count, after;
            int format;
            nint data;
            var status = ((delegate* unmanaged<nint, nint, nint, nint, nint, int, nint, nint*, int*, nint*, nint*, nint*, int>)property)(
                display, window, atom, 0, 4, 0, AnyPropertyType, &type, &format, &count, &after, &data);
            if (status != 0 || data == 0)
            {
                return null;
            }
            // Format 32 properties come as C longs: x, y, width, height of the first desktop.
            var values = (nint*)data;
            (int, int)? area = format == 32 && count >= 4 && values[2] > 0 && values[3] > 0 ? ((int)values[2], (int)values[3]) : null;
            ((delegate* unmanaged<nint, int>)free)(data);
            return area;
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)close)(display);
        }
    }
}
