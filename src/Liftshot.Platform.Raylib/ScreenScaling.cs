using System.Numerics;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The 540×960 screen drawn letterboxed, smoothed, onto whatever is bound (the window, or a
/// picture of the window's size): whole, or clipped to the window's pixels that one changed part
/// of the screen reaches. Both leave exactly the same pixels there.
/// </summary>
internal static class ScreenScaling
{
    /// <summary>
    /// One changed part (screen pixels): the target's pixels that sample it (smoothing reads a
    /// pixel past each edge), drawn exactly as the whole screen draws them, clipped to that part.
    /// </summary>
    public static void DrawPart(RenderTexture2D screen, Letterbox at, bool opaque, ScreenDamage.Area area, int width, int height)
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
        DrawWhole(screen, at, opaque);
        Raylib.EndScissorMode();
    }

    /// <summary>The screen over the whole letterbox, upright, smoothed (the bars are left as they are).</summary>
    public static void DrawWhole(RenderTexture2D screen, Letterbox at, bool opaque)
    {
        // Render textures are stored bottom-up: a negative source height turns the screen upright.
        var source = new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height);
        var dest = new Rectangle(at.OffsetX, at.OffsetY, at.Width, at.Height);
        if (opaque)
        {
            // Nothing shows through an opaque screen: blending would only read the target back.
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
