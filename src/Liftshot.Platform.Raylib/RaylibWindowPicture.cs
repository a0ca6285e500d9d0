using System.Numerics;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Where the window's back buffer cannot be drawn on in place (a GPU, which may hand back
/// another buffer at each present): the window's picture kept in a texture of the window's own
/// size, the screen scaled into it only where it changed, and put on the window whole each
/// frame, unscaled. It goes onto the window the way the screen used to (a smoothed quad,
/// blending off), pixel for pixel: a framebuffer copy would have a software driver make its
/// copying code at the first frame (about 18 ms and 4 MB more).
/// </summary>
internal sealed class RaylibWindowPicture
{
    private RenderTexture2D shown;
    private Letterbox box;
    private bool valid;

    /// <summary>The picture must be made whole again (the screen was drawn anew or lost).</summary>
    public void Forget() => valid = false;

    /// <summary>
    /// Scales the screen into the picture: only over <paramref name="changed"/> (screen pixels)
    /// when the picture is whole and the letterbox the same, else all of it. True when whole.
    /// </summary>
    public bool ScaleIn(RenderTexture2D screen, Letterbox now, bool opaque, ReadOnlySpan<ScreenDamage.Area> changed, int width, int height)
    {
        if (shown.Id == 0 || shown.Texture.Width != width || shown.Texture.Height != height)
        {
            Unload();
            shown = RaylibRenderer.LoadScreen(width, height);
            // Smoothed as the screen is, so both go onto the window through the same drawing code;
            // unscaled, each pixel reads exactly its own texel.
            Raylib.SetTextureFilter(shown.Texture, TextureFilter.Bilinear);
        }
        var whole = !valid || now != box;
        if (!whole && changed.IsEmpty)
        {
            return false;
        }
        Raylib.BeginTextureMode(shown);
        if (whole)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            ScreenScaling.DrawWhole(screen, now, opaque);
        }
        else
        {
            foreach (var area in changed)
            {
                ScreenScaling.DrawPart(screen, now, opaque, area, width, height);
            }
        }
        Raylib.EndTextureMode();
        box = now;
        valid = true;
        return whole;
    }

    /// <summary>Puts the picture on the window's back buffer, unscaled (the caller presents it).</summary>
    public void Draw()
    {
        var width = shown.Texture.Width;
        var height = shown.Texture.Height;
        // Render textures are stored bottom-up: a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, width, -height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(shown.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
}
