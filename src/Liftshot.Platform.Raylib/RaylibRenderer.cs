using System.Numerics;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Draws a frame's list into the fixed 540×960 screen (a render texture), then shows that
/// screen letterboxed in the window. The render texture keeps the last frame for screenshots,
/// and for frames that would draw the same again: a still screen is neither drawn nor
/// presented anew (but for a refresh now and then), so it costs next to nothing. A frame in
/// which only some commands changed (the title's gunman breathing, his laser sweeping) draws
/// again only where those were and are, into the screen and into the window's picture.
/// </summary>
internal sealed class RaylibRenderer
{
    /// <summary>
    /// A still screen is presented again this often (frames) all the same: where no compositor
    /// keeps the window's picture, a part uncovered by another window is painted within half a second.
    /// </summary>
    private const int ShowAgainEvery = 30;

    /// <summary>A frame draws only its changed parts while they are at most this share of the screen.</summary>
    private const float PartsAtMost = 0.5f;

    /// <summary>Frames a longer still prefix must last before the layer is drawn again to hold it.</summary>
    private const int GrowLayerAfter = 30;

    private readonly RaylibTextures textures = new();
    private readonly RaylibQuads quads;
    private readonly RaylibText text = new();
    private readonly ScreenMemo drawn = new();
    private readonly RaylibKeptPicture kept = new();
    private readonly RaylibBaseLayer baseLayer;
    private readonly RaylibShownScreen shownScreen;
    private readonly ScreenDamage damage = new();
    private readonly ScreenDamage changes = new();
    private readonly SpriteShownParts shownParts = new();
    private readonly DrawRange drawRange;
    private ScreenDamage.Area[] spans = new ScreenDamage.Area[512];
    private Letterbox shownIn;
    private int framesShownAgo;
    private int longerStillFor;
    private RenderTexture2D screen;
    private bool hasFrame;
    private bool screenOpaque;

    public RaylibRenderer()
    {
        quads = new RaylibQuads(textures);
        var blit = new FramebufferBlit();
        baseLayer = new RaylibBaseLayer(blit);
        shownScreen = new RaylibShownScreen(SoftwareWindow.Mark());
        drawRange = DrawCommands;
        screen = LoadScreen((int)ScreenSpace.Width, (int)ScreenSpace.Height);
        // The screen is scaled to the window, often down: smoothing reads better than dropped rows.
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
    }

    public int TextureCount => textures.Count;

    /// <summary>How often the still picture under the scene was drawn anew.</summary>
    public int BaseLayerBuilds => baseLayer.Builds;

    /// <summary>How often that picture was put back over only what the frame before drew on it.</summary>
    public int BaseLayerPutBacks => baseLayer.PutBacks;

    /// <summary>How many frames drew only where their commands changed.</summary>
    public int FramesDrawnInParts { get; private set; }

    /// <summary>Whether the window's back buffer is drawn on in place (a software rasteriser that keeps it).</summary>
    public bool WindowDrawnInPlace => shownScreen.InPlace;

    /// <summary>From now on the window is shown as on a GPU, through a window-sized picture.</summary>
    public void ShowThroughPicture() => shownScreen.ShowThroughPicture();

    /// <summary>How often the whole window was drawn in place.</summary>
    public int WholeWindowDraws => shownScreen.WholeDraws;

    /// <summary>How often only the window's changed parts were drawn in place.</summary>
    public int WindowPartDraws => shownScreen.PartDraws;

    /// <summary>
    /// The screen's render texture: colour only. raylib's own adds a depth buffer that 2D
    /// drawing never tests (2 MB, cleared every frame); where a colour-only target is refused,
    /// raylib's is used.
    /// </summary>
    internal static unsafe RenderTexture2D LoadScreen(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return Raylib.LoadRenderTexture(width, height);
        }
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete)
        {
            return target;
        }
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    public void Draw(DrawList list, Letterbox box)
    {
        if (list.KeepShownPicture)
        {
            KeepScreen();
        }
        // The last picture stays up for the one frame in which a new scene has not started.
        var changed = !(list.Unstarted && hasFrame) && !drawn.Shows(list);
        var inParts = false;
        if (changed)
        {
            inParts = DrawScreen(list);
            drawn.Remember(list);
        }
        if (changed || box != shownIn || ++framesShownAgo >= ShowAgainEvery)
        {
            if (changed && !inParts)
            {
                shownScreen.Forget();
            }
            Present(box, inParts ? changes.ThisFrameAreas() : default);
            shownIn = box;
            framesShownAgo = 0;
        }
        else
        {
            // The window keeps showing the last frame; only the input is read, as a present would.
            Raylib.PollInputEvents();
        }
        hasFrame = true;
    }

    /// <summary>The screen still holds the last frame shown: that is the picture kept.</summary>
    private void KeepScreen()
    {
        if (!hasFrame)
        {
            kept.Forget();
            return;
        }
        kept.Keep(screen);
        // A list drawn before may hold the kept picture: the memo of it no longer tells what it shows.
        drawn.Forget();
        baseLayer.Forget();
        damage.Forget();
    }

    /// <summary>Draws the list into the screen; true when only its changed parts were drawn (<see cref="changes"/>).</summary>
    private bool DrawScreen(DrawList list)
    {
        var commands = list.AsSpan();
        // Alpha only builds up from the background's: an opaque background leaves an opaque screen.
        screenOpaque = RaylibColors.ToRaylib(list.Background).A == 255;
        var builds = baseLayer.Builds;
        var from = StillLeading(list);
        var rebuilt = baseLayer.Builds != builds;
        damage.NextFrame();
        // The screen shows the last list over the same layer (or none): only what changed need be drawn.
        var inParts = (from == 0 || (!rebuilt && damage.LastFrameKnown)) && drawn.SameShape(list) && FewChanged(list);
        MarkDrawn(commands, from);
        Raylib.BeginTextureMode(screen);
        if (inParts)
        {
            DrawParts(commands, from, list.Background);
        }
        else
        {
            if (from > 0)
            {
                PutLayerDown(rebuilt);
            }
            drawRange(commands[from..], list.Background, clear: from == 0);
        }
        Raylib.EndTextureMode();
        if (from == 0)
        {
            damage.Forget();
        }
        FramesDrawnInParts += inParts ? 1 : 0;
        return inParts;
    }

    /// <summary>
    /// Marks in <see cref="changes"/> where each command that is not as last drawn was and now
    /// is; true when that is little enough of the screen to draw in parts.
    /// </summary>
    private bool FewChanged(DrawList list)
    {
        changes.NextFrame();
        var before = drawn.Commands;
        var now = list.AsSpan();
        for (var i = 0; i < now.Length; i++)
        {
            if (!ScreenMemo.Same(before[i], now[i]))
            {
                MarkOne(before[i], changes);
                MarkOne(now[i], changes);
            }
        }
        return changes.ThisFrameShare() <= PartsAtMost;
    }

    /// <summary>
    /// Each changed part: the layer (or the background) put back there, then every command over
    /// the layer that reaches it, in order, clipped to it. The screen ends as drawing it whole would leave it.
    /// </summary>
    private void DrawParts(ReadOnlySpan<DrawCommand> commands, int from, Color background)
    {
        var areas = changes.ThisFrameAreas();
        if (from > 0)
        {
            baseLayer.PutBack(screen, areas);
        }
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var area in areas)
        {
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            if (from == 0)
            {
                Raylib.ClearBackground(RaylibColors.ToRaylib(background));
            }
            for (var i = from; i < commands.Length; i++)
            {
                if (spans[i].Overlaps(area))
                {
                    DrawWithin(commands[i], area);
                }
            }
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
    }

    /// <summary>One command clipped to a changed part, or to the smaller box of it where its sprite shows anything.</summary>
    private void DrawWithin(in DrawCommand cmd, ScreenDamage.Area area)
    {
        var part = shownParts.Within(cmd, area);
        if (part.Width <= 0)
        {
            return;
        }
        // A clip of its own costs the draw a batch of its own: worth it only for much less to fill.
        if (part.Width * part.Height * 2 > area.Width * area.Height)
        {
            DrawOne(cmd);
            return;
        }
        Raylib.BeginScissorMode(part.X, part.Y, part.Width, part.Height);
        DrawOne(cmd);
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
    }

    /// <summary>
    /// The layer under this frame's moving commands. It covers the whole screen, so it stands in
    /// for the clear as well; where the screen still shows the same layer under the last frame's,
    /// putting it back over those is enough.
    /// </summary>
    private void PutLayerDown(bool rebuilt)
    {
        if (!rebuilt && damage.LastFrameKnown)
        {
            baseLayer.PutBack(screen, damage.LastFrameAreas());
            return;
        }
        baseLayer.PutDown(screen);
    }

    /// <summary>
    /// Marks where the commands drawn over the layer drew, for the next frame to rub out, and
    /// keeps the box around each one's cells, for drawing in parts.
    /// </summary>
    private void MarkDrawn(ReadOnlySpan<DrawCommand> commands, int from)
    {
        if (spans.Length < commands.Length)
        {
            Array.Resize(ref spans, Math.Max(commands.Length, spans.Length * 2));
        }
        for (var i = from; i < commands.Length; i++)
        {
            damage.StartSpan();
            MarkOne(commands[i], damage);
            spans[i] = damage.Span;
        }
    }

    private void MarkOne(in DrawCommand cmd, ScreenDamage into)
    {
        switch (cmd.Kind)
        {
            case DrawKind.Quad:
                RaylibQuads.MarkDrawn(cmd, into);
                break;
            case DrawKind.Line when cmd.Color.a > 0:
                // As drawn: at least a pixel wide, half of it each side (the whole width, to be safe).
                into.MarkSegment(cmd.Position, cmd.End, MathF.Max(1, cmd.Width));
                break;
            case DrawKind.Text when cmd.Color.a > 0:
                text.MarkDrawn(cmd, into);
                break;
            case DrawKind.KeptPicture:
                into.MarkAll();
                break;
        }
    }

    /// <summary>
    /// How many of the list's first commands the base layer draws: the ones it holds, or else
    /// the ones that stayed as they were last drawn, when they fill enough to be worth a layer.
    /// </summary>
    private int StillLeading(DrawList list)
    {
        var same = drawn.SamePrefix(list);
        if (baseLayer.Holds(list) && !LayerWouldGrow(same))
        {
            return baseLayer.Count;
        }
        longerStillFor = 0;
        if (same == 0 || !RaylibBaseLayer.Worth(list.AsSpan()[..same]))
        {
            baseLayer.Forget();
            return 0;
        }
        baseLayer.Build(list, same, drawRange);
        return same;
    }

    /// <summary>
    /// Whether more of the leading commands than the layer holds have stayed the same for long
    /// enough to be drawn into it (the title's elevator, still under the breathing gunman, had
    /// changed while the layer was first made): once, it saves redrawing them under every change.
    /// </summary>
    private bool LayerWouldGrow(int same)
    {
        longerStillFor = same > baseLayer.Count ? longerStillFor + 1 : 0;
        return longerStillFor >= GrowLayerAfter;
    }

    /// <summary>Draws commands into the current render target, after clearing it to the background if asked.</summary>
    internal delegate void DrawRange(ReadOnlySpan<DrawCommand> commands, Color background, bool clear);

    private void DrawCommands(ReadOnlySpan<DrawCommand> commands, Color background, bool clear)
    {
        // Colours blend as usual, but alpha only builds up, so the screen stays opaque where the
        // background is (otherwise translucent sprites would punch holes in it).
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        if (clear)
        {
            Raylib.ClearBackground(RaylibColors.ToRaylib(background));
        }
        for (var i = 0; i < commands.Length; i++)
        {
            DrawOne(commands[i]);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>Saves the last frame drawn, right way up, as PNG; false when there is none or the file cannot be written.</summary>
    public bool SaveScreenshot(string path) => hasFrame && RaylibScreenshot.Save(screen.Texture, path);

    public void Unload()
    {
        textures.UnloadAll();
        shownParts.Clear();
        text.Unload();
        kept.Unload();
        baseLayer.Unload();
        shownScreen.Unload();
        if (screen.Id != 0)
        {
            Raylib.UnloadRenderTexture(screen);
            screen = default;
        }
        drawn.Forget();
        damage.Forget();
        hasFrame = false;
    }

    private void DrawOne(in DrawCommand cmd)
    {
        switch (cmd.Kind)
        {
            case DrawKind.Quad:
                quads.Draw(cmd);
                break;
            case DrawKind.Line:
                DrawLine(cmd);
                break;
            case DrawKind.Text:
                if (cmd.Color.a > 0)
                {
                    text.Draw(cmd);
                }
                break;
            case DrawKind.KeptPicture:
                kept.Draw(cmd);
                break;
        }
    }

    private static void DrawLine(in DrawCommand cmd)
    {
        if (cmd.Color.a > 0)
        {
            Raylib.DrawLineEx(cmd.Position, cmd.End, MathF.Max(1, cmd.Width), RaylibColors.ToRaylib(cmd.Color));
        }
    }

    /// <summary>Shows the screen in the window; <paramref name="changed"/> is where it changed, when it was drawn in parts.</summary>
    private void Present(Letterbox box, ReadOnlySpan<ScreenDamage.Area> changed) =>
        shownScreen.Show(screen, box, screenOpaque, changed);
}
