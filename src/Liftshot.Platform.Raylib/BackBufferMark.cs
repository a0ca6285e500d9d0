using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Proof, frame by frame, that the window's back buffer still holds the frame presented last:
/// a number written at each present into the alpha of two opposite corner pixels (alpha the
/// display never shows), read back before the next frame draws. Another buffer, a fresh one
/// after a resize, or one the driver cleared carries another number, or none.
/// </summary>
internal sealed unsafe class BackBufferMark
{
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    /// <summary>Each corner's alpha runs over 1..254: a cleared or fresh buffer tends to hold 0 or 255.</summary>
    private const int Values = 254;

    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;
    private int number;
    private int width;
    private int height;
    private bool written;

    public BackBufferMark(delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels)
    {
        this.readPixels = readPixels;
    }

    /// <summary>
    /// Whether the window's back buffer, of this size, holds the last number written into it.
    /// Read with the window's framebuffer bound, before anything is drawn into it this frame.
    /// </summary>
    public bool Holds(int width, int height)
    {
        if (!written || width != this.width || height != this.height)
        {
            return false;
        }
        var (low, high) = Alphas(number);
        return AlphaAt(0, 0) == low && AlphaAt(width - 1, height - 1) == high;
    }

    /// <summary>
    /// Writes the next number into the window's back buffer, the last thing drawn before the
    /// present (anything drawn after it could cover it). Colours are left as they are.
    /// </summary>
    public void Write(int width, int height)
    {
        number = (number + 1) % (Values * Values);
        var (low, high) = Alphas(number);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, true);
        Rlgl.DisableColorBlend();
        // raylib counts rows from the top, the GL from the bottom: (0, height - 1) is the GL's (0, 0).
        Raylib.DrawRectangle(0, height - 1, 1, 1, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)low));
        Raylib.DrawRectangle(width - 1, 0, 1, 1, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)high));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.ColorMask(true, true, true, true);
        this.width = width;
        this.height = height;
        written = true;
    }

    /// <summary>The buffer's contents are no longer known (the window was drawn some other way).</summary>
    public void Forget() => written = false;

    private static (int Low, int High) Alphas(int number) => (1 + (number % Values), 1 + (number / Values));

    /// <summary>The alpha of one pixel of the bound framebuffer, GL coordinates; 0 when it reads nothing.</summary>
    private int AlphaAt(int x, int y)
    {
        var pixel = stackalloc byte[4];
        pixel[3] = 0;
        readPixels(x, y, 1, 1, Rgba, UnsignedByte, pixel);
        return pixel[3];
    }
}
