using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Puts the 540×960 screen on the window, letterboxed, and presents it. With a software
/// rasteriser the window's back buffer is plain memory that stays as it was after a present, so
/// where a mark proves it still holds the last frame only the parts that changed are scaled
/// into it: a frame costs about what the changes do, not a window of fill. On a GPU the window's
/// picture is kept in a texture instead (<see cref="RaylibWindowPicture"/>). Any doubt (a new
/// size or letterbox, the mark not found, the screen drawn anew) draws the whole window, so the
/// picture is never wrong.
/// </summary>
internal sealed class RaylibShownScreen
{
    private BackBufferMark? mark;
    private readonly RaylibWindowPicture picture = new();
    private Letterbox box;
    private bool valid;

    /// <param name="mark">The proof of the window's back buffer, or null where it is not drawn on in place.</param>
    public RaylibShownScreen(BackBufferMark? mark)
    {
        this.mark = mark;
    }

    /// <summary>Whether the window's back buffer is drawn on in place (else through a window-sized picture).</summary>
    public bool InPlace => mark != null;

    /// <summary>How often the whole window was drawn in place (its back buffer could not be trusted, or was not to be).</summary>
    public int WholeDraws { get; private set; }

    /// <summary>How often only changed parts were drawn in place.</summary>
    public int PartDraws { get; private set; }

    /// <summary>The window must be drawn whole next time (the screen was drawn anew or lost).</summary>
    public void Forget()
    {
        valid = false;
        picture.Forget();
    }

    /// <summary>
    /// Shows the screen in the window and presents it; <paramref name="changed"/> (screen pixels)
    /// is where it changed since it was last shown, when that is known.
    /// </summary>
    public void Show(RenderTexture2D screen, Letterbox now, bool opaque, ReadOnlySpan<ScreenDamage.Area> changed)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (!HasOwnPixels(width, height))
        {
            Forget();
            mark?.Forget();
            Raylib.BeginDrawing();
            DrawWhole(screen, now, opaque);
            Raylib.EndDrawing();
            return;
        }
        if (mark == null)
        {
            picture.ScaleIn(screen, now, opaque, changed, width, height);
            Raylib.BeginDrawing();
            picture.Draw();
            Raylib.EndDrawing();
            return;
        }
        ShowInPlace(mark, screen, now, opaque, changed, width, height);
    }

    /// <summary>From now on the window is shown as on a GPU, through its picture (for the tests on a software display).</summary>
    public void ShowThroughPicture()
    {
        mark = null;
        Forget();
    }

    public void Unload()
    {
        picture.Unload();
        valid = false;
    }

    /// <summary>
    /// Whether the window has pixels, as many as its size says (not a minimised window, nor one
    /// whose framebuffer is scaled for a high-density screen). Else it is drawn whole each frame.
    /// </summary>
    private static bool HasOwnPixels(int width, int height) =>
        width > 0 && height > 0 && Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height;

    private void ShowInPlace(BackBufferMark proof, RenderTexture2D screen, Letterbox now, bool opaque, ReadOnlySpan<ScreenDamage.Area> changed, int width, int height)
    {
        Raylib.BeginDrawing();
        // Read before anything is drawn: the mark is that of the frame this buffer last presented.
        if (!valid || now != box || !proof.Holds(width, height))
        {
            DrawWhole(screen, now, opaque);
            WholeDraws++;
        }
        else if (!changed.IsEmpty)
        {
            foreach (var area in changed)
            {
                ScreenScaling.DrawPart(screen, now, opaque, area, width, height);
            }
            PartDraws++;
        }
        proof.Write(width, height);
        Raylib.EndDrawing();
        box = now;
        valid = true;
    }

    private static void DrawWhole(RenderTexture2D screen, Letterbox now, bool opaque)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        ScreenScaling.DrawWhole(screen, now, opaque);
    }
}
