using System.Numerics;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The window's picture kept in a texture of the window's own size: the 540×960 screen scaled
/// into it letterboxed, again only where the screen changed, and put on the window each frame
/// unscaled. With a software rasteriser, scaling the whole screen into the window every frame
/// costs about three times what a bare window's frame does. The picture goes onto the window the
/// way the screen used to (a smoothed quad, blending off), pixel for pixel: a framebuffer copy
/// would have the driver make its copying code at the first frame (about 18 ms and 4 MB more).
/// </summary>
internal sealed class RaylibShownScreen
{
    private RenderTexture2D shown;
    private Letterbox box;
    private bool valid;

    /// <summary>
    /// Whether the window can be shown this way now: it has pixels, as many as its size says (not
    /// a minimised window, nor one whose framebuffer is scaled for a high-density screen). Else
    /// the screen is scaled onto the window each frame.
    /// </summary>
    public bool Available =>
        Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0
        && Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();

    /// <summary>The window's picture must be made whole again (the screen was drawn anew or lost).</summary>
    public void Forget() => valid = false;

    /// <summary>
    /// Scales the screen into the window's picture: only over <paramref name="changed"/> (screen
    /// pixels) when the picture is whole and the letterbox the same, else all of it.
    /// </summary>
    public void ScaleIn(RenderTexture2D screen, Letterbox now, bool opaque, ReadOnlySpan<ScreenDamage.Area> changed)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (shown.Id == 0 || shown.Texture.Width != width || shown.Texture.Height != height)
        {
            Unload();
            shown = RaylibRenderer.LoadScreen(width, height);
            // Smoothed as the screen is, so both go onto the window through the same drawing code;
            // unscaled, each pixel reads exactly its own texel.
            Raylib.SetTextureFilter(shown.Texture, TextureFilter.Bilinear);
            valid = false;
        }
        var whole = !valid || now != box;
        if (!whole && changed.IsEmpty)
        {
            return;
        }
        Raylib.BeginTextureMode(shown);
        if (whole)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Draw(screen, now, opaque);
        }
        else
        {
            foreach (var area in changed)
            {
                ScaleIn(screen, now, opaque, area, width, height);
            }
        }
        Raylib.EndTextureMode();
        box = now;
        valid = true;
    }

    /// <summary>Puts the picture on the window, unscaled, and presents it.</summary>
    public void Show()
    {
        Raylib.BeginDrawing();
        var width = shown.Texture.Width;
        var height = shown.Texture.Height;
        // Render textures are stored bottom-up: a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, width, -height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(shown.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    public void Unload()
    {
        if (shown.Id != 0)
        {
            Raylib.UnloadRenderTexture(shown);
            shown = default;
        }
        valid = false;
    }

    /// <summary>
    /// One changed part: the window's pixels that sample it (smoothing reads a pixel past each
    /// edge), drawn exactly as the whole screen draws them, clipped to that part.
    /// </summary>
    private static void ScaleIn(RenderTexture2D screen, Letterbox at, bool opaque, ScreenDamage.Area area, int width, int height)
    {
        var x0 = Math.Clamp((int)MathF.Floor(at.OffsetX + ((area.X - 1) * at.Scale)), 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(at.OffsetY + ((area.Y - 1) * at.Scale)), 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling(at.OffsetX + ((area.X + area.Width + 1) * at.Scale)), 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling(at.OffsetY + ((area.Y + area.Height + 1) * at.Scale)), 0, height);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        if (!opaque)
        {
            // An opaque screen, drawn without blending, covers all it ever covered: only a
            // translucent one needs the black under it again (a clipped clear costs as much as a draw).
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        Draw(screen, at, opaque);
        Raylib.EndScissorMode();
    }

    /// <summary>The screen over the whole letterbox, upright, smoothed.</summary>
    private static void Draw(RenderTexture2D screen, Letterbox at, bool opaque)
    {
        // Render textures are stored bottom-up: a negative source height turns the screen upright.
        var source = new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height);
        var dest = new Rectangle(at.OffsetX, at.OffsetY, at.Width, at.Height);
        if (opaque)
        {
            // Nothing shows through an opaque screen: blending would only read the picture back.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        Raylib.DrawTexturePro(screen.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }
}
