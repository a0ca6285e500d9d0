using System.Numerics;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The still picture under a scene (the floor's wall, hallway, carpet and elevator, several
/// screens' worth of fill) drawn once into a texture of its own and put down each frame as one
/// opaque copy while those first commands stay the same. With a software rasteriser fill is
/// what a frame costs, so this is most of the floor's drawing saved.
/// </summary>
internal sealed class RaylibBaseLayer
{
    /// <summary>
    /// The leading commands must cover at least this many screens to be worth a layer: putting
    /// the layer down costs about a screen of fill, and replaces only the clear besides them.
    /// </summary>
    private const float WorthScreens = 1.5f;

    private readonly FramebufferBlit blit;
    private DrawCommand[] commands = new DrawCommand[64];
    private int count;
    private Color background;
    private RenderTexture2D layer;

    public RaylibBaseLayer(FramebufferBlit blit)
    {
        this.blit = blit;
    }

    /// <summary>How many commands the layer holds (0: none).</summary>
    public int Count => count;

    /// <summary>How often the layer was drawn anew.</summary>
    public int Builds { get; private set; }

    /// <summary>How often the layer was put back over only what the last frame drew on it.</summary>
    public int PutBacks { get; private set; }

    /// <summary>Whether the list starts with exactly the commands the layer holds, on the same background.</summary>
    public bool Holds(DrawList list)
    {
        if (count == 0 || list.Count < count || !background.Equals(list.Background))
        {
            return false;
        }
        var now = list.AsSpan();
        for (var i = 0; i < count; i++)
        {
            if (!ScreenMemo.Same(commands[i], now[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the first <paramref name="leading"/> commands fill enough of the screen to be kept as a layer.</summary>
    public static bool Worth(ReadOnlySpan<DrawCommand> leading)
    {
        var area = 0f;
        for (var i = 0; i < leading.Length; i++)
        {
            if (leading[i].Kind == DrawKind.Quad && leading[i].Color.a > 0)
            {
                area += MathF.Abs(leading[i].Size.X * leading[i].Size.Y);
            }
        }
        return area >= WorthScreens * ScreenSpace.Width * ScreenSpace.Height;
    }

    /// <summary>
    /// Draws the background and the list's first <paramref name="leading"/> commands into the
    /// layer, as the screen itself would be drawn (the caller sets the blending and draws each).
    /// </summary>
    public void Build(DrawList list, int leading, RaylibRenderer.DrawRange draw)
    {
        if (layer.Id == 0)
        {
            layer = RaylibRenderer.LoadScreen((int)ScreenSpace.Width, (int)ScreenSpace.Height);
        }
        Raylib.BeginTextureMode(layer);
        draw(list.AsSpan()[..leading], list.Background, clear: true);
        Raylib.EndTextureMode();
        Remember(list, leading);
        Builds++;
    }

    /// <summary>
    /// Copies the layer over the whole of <paramref name="target"/>, blending off: it is exactly
    /// what clearing and drawing its commands would leave there, alpha and all. Where the GL can,
    /// framebuffer to framebuffer (a plain copy of memory for a software rasteriser, no shading).
    /// </summary>
    public void PutDown(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        if (blit.Available)
        {
            FramebufferBlit.Bind(layer.Id, target.Id);
            blit.Copy(0, 0, layer.Texture.Width, layer.Texture.Height);
            Rlgl.EnableFramebuffer(target.Id);
            return;
        }
        Rlgl.DisableColorBlend();
        // Both are render textures, stored bottom-up: a negative height keeps the copy the same way round.
        var whole = new Rectangle(0, 0, layer.Texture.Width, -layer.Texture.Height);
        Raylib.DrawTextureRec(layer.Texture, whole, Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Copies the layer over only these parts of <paramref name="target"/> (screen pixels, top-left
    /// origin), which must hold all that was drawn over the layer since it was last put down;
    /// where the GL has no framebuffer copy, the whole layer goes down instead.
    /// </summary>
    public void PutBack(RenderTexture2D target, ReadOnlySpan<ScreenDamage.Area> areas)
    {
        if (!blit.Available)
        {
            PutDown(target);
            return;
        }
        FramebufferBlit.Bind(layer.Id, target.Id);
        PutBacks++;
        var height = layer.Texture.Height;
        foreach (var a in areas)
        {
            // The framebuffers count rows from the bottom.
            blit.Copy(a.X, height - (a.Y + a.Height), a.Width, a.Height);
        }
        Rlgl.EnableFramebuffer(target.Id);
    }

    /// <summary>The layer no longer tells what its commands draw (a kept picture changed, or the screen was lost).</summary>
    public void Forget() => count = 0;

    public void Unload()
    {
        if (layer.Id != 0)
        {
            Raylib.UnloadRenderTexture(layer);
            layer = default;
        }
        count = 0;
    }

    private void Remember(DrawList list, int leading)
    {
        if (commands.Length < leading)
        {
            Array.Resize(ref commands, Math.Max(leading, commands.Length * 2));
        }
        list.AsSpan()[..leading].CopyTo(commands);
        count = leading;
        background = list.Background;
    }
}
