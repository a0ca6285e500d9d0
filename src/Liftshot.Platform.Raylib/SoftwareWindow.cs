using System.Runtime.InteropServices;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Asks the window's GL, once, whether its back buffer can be drawn on in place: a software
/// rasteriser (whose back buffer is plain memory copied to the window at each present, so it is
/// usually kept from one frame to the next), on X, with an alpha channel stored but never shown
/// (a 24-bit window), where a mark proving each frame's buffer can hide. A GPU may hand back
/// another buffer at each present, and reading one back would stall it: there, null.
/// </summary>
internal static unsafe class SoftwareWindow
{
    private const string Gl = "libGL.so.1";
    private const uint Renderer = 0x1F01;
    private const int FbConfigId = 0x8013;
    private const int ScreenAttribute = 0x800C;
    private const int AlphaSize = 11;
    private const int XVisualInfoDepth = 20;

    /// <summary>Names in GL_RENDERER of the rasterisers that draw on the processor.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software"];

    /// <summary>The mark for the current GL context's window, or null when it cannot be drawn on in place.</summary>
    public static BackBufferMark? Mark()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Gl, out var gl))
        {
            return null;
        }
        if (!NativeLibrary.TryGetExport(gl, "glGetString", out var getString)
            || !NativeLibrary.TryGetExport(gl, "glReadPixels", out var readPixels)
            || !IsSoftware(((delegate* unmanaged<uint, byte*>)getString)(Renderer))
            || !AlphaKeptNotShown(gl))
        {
            return null;
        }
        return new BackBufferMark((delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)readPixels);
    }

    /// <summary>Whether a GL_RENDERER string names a software rasteriser.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static bool IsSoftware(byte* renderer) =>
        renderer != null && IsSoftware(Marshal.PtrToStringUTF8((nint)renderer));

    /// <summary>
    /// Whether the window's framebuffer stores 8 bits of alpha that the display does not show:
    /// its visual is 24 bits deep (a 32-bit one is blended by a compositor, alpha and all).
    /// </summary>
    private static bool AlphaKeptNotShown(nint gl)
    {
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var currentContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseConfig)
            || !NativeLibrary.TryGetExport(gl, "glXGetFBConfigAttrib", out var configAttribute)
            || !NativeLibrary.TryGetExport(gl, "glXGetVisualFromFBConfig", out var visualOf))
        {
            return false;
        }
        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        var context = ((delegate* unmanaged<nint>)currentContext)();
        if (display == 0 || context == 0)
        {
            return false;
        }
        int id, screen;
        var query = (delegate* unmanaged<nint, nint, int, int*, int>)queryContext;
        if (query(display, context, FbConfigId, &id) != 0 || query(display, context, ScreenAttribute, &screen) != 0)
        {
            return false;
        }
        var wanted = stackalloc int[] { FbConfigId, id, 0 };
        int count;
        var configs = ((delegate* unmanaged<nint, int, int*, int*, nint*>)chooseConfig)(display, screen, wanted, &count);
        if (configs == null)
        {
            return false;
        }
        try
        {
            int alpha;
            if (count < 1 || ((delegate* unmanaged<nint, nint, int, int*, int>)configAttribute)(display, configs[0], AlphaSize, &alpha) != 0 || alpha < 8)
            {
                return false;
            }
            var visual = ((delegate* unmanaged<nint, nint, byte*>)visualOf)(display, configs[0]);
            if (visual == null)
            {
                return false;
            }
            var depth = *(int*)(visual + XVisualInfoDepth);
            XFree(visual);
            return depth == 24;
        }
        finally
        {
            XFree(configs);
        }
    }

    private static void XFree(void* data)
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out var x11) && NativeLibrary.TryGetExport(x11, "XFree", out var free))
        {
            ((delegate* unmanaged<void*, int>)free)(data);
        }
    }
}
