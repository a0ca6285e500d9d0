using System.Numerics;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Draws a frame's list into the fixed 540×960 screen (a render texture), then shows that
/// screen letterboxed in the window. The render texture keeps the last frame for screenshots,
/// and for frames that would draw the same again: a still screen is neither drawn nor
/// presented anew (but for a refresh now and then), so it costs next to nothing.
/// </summary>
internal sealed class RaylibRenderer
{
    /// <summary>
    /// A still screen is presented again this often (frames) all the same: where no compositor
    /// keeps the window's picture, a part uncovered by another window is painted within half a second.
    /// </summary>
    private const int ShowAgainEvery = 30;

    private readonly RaylibTextures textures = new();
    private readonly RaylibQuads quads;
    private readonly RaylibText text = new();
    private readonly ScreenMemo drawn = new();
    private readonly RaylibKeptPicture kept = new();
    private Letterbox shownIn;
    private int framesShownAgo;
    private RenderTexture2D screen;
    private bool hasFrame;

    public RaylibRenderer()
    {
        quads = new RaylibQuads(textures);
        screen = LoadScreen((int)ScreenSpace.Width, (int)ScreenSpace.Height);
        // The screen is scaled to the window, often down: smoothing reads better than dropped rows.
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
    }

    public int TextureCount => textures.Count;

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
        if (changed)
        {
            DrawScreen(list);
            drawn.Remember(list);
        }
        if (changed || box != shownIn || ++framesShownAgo >= ShowAgainEvery)
        {
            Present(box);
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
    }

    private void DrawScreen(DrawList list)
    {
        Raylib.BeginTextureMode(screen);
        // Colours blend as usual, but alpha only builds up, so the screen stays opaque where the
        // background is (otherwise translucent sprites would punch holes in it).
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.ClearBackground(RaylibColors.ToRaylib(list.Background));
        var commands = list.AsSpan();
        for (var i = 0; i < commands.Length; i++)
        {
            DrawOne(commands[i]);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Saves the last frame drawn, right way up, as PNG; false when there is none or the file cannot be written.</summary>
    public bool SaveScreenshot(string path) => hasFrame && RaylibScreenshot.Save(screen.Texture, path);

    public void Unload()
    {
        textures.UnloadAll();
        text.Unload();
        kept.Unload();
        if (screen.Id != 0)
        {
            Raylib.UnloadRenderTexture(screen);
            screen = default;
        }
        drawn.Forget();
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

    private void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored bottom-up: a negative source height turns the screen upright.
        var source = new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height);
        var dest = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
        Raylib.DrawTexturePro(screen.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }
}
