using System.Runtime.InteropServices;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// raylib's own framebuffer copy (its binding in Raylib-cs takes none of the nine arguments the
/// native function reads): a same-size copy is a plain copy of memory for a software
/// rasteriser, no shading. Looked up once; absent where the loaded raylib has none.
/// </summary>
internal sealed unsafe class FramebufferBlit
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> blit;

    public FramebufferBlit()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out var export))
        {
            blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)export;
        }
    }

    public bool Available => blit != null;

    /// <summary>Binds the framebuffers copied from and to (0: the window's).</summary>
    public static void Bind(uint from, uint to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
    }

    /// <summary>Copies a rectangle between the bound framebuffers, unscaled; rows count from the bottom.</summary>
    public void Copy(int x, int bottom, int width, int height) =>
        blit(x, bottom, x + width, bottom + height, x, bottom, x + width, bottom + height, ColorBufferBit);
}
