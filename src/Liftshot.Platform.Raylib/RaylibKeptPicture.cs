using System.Numerics;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The window's copy of its screen for the runtime's kept picture: a second render texture the
/// size of the screen, made at the first keep and filled on the GPU, never read back.
/// </summary>
internal sealed class RaylibKeptPicture
{
    private RenderTexture2D copy;
    private bool holds;

    /// <summary>Copies the screen as it stands (the last frame drawn into it).</summary>
    public void Keep(RenderTexture2D screen)
    {
        if (copy.Id == 0)
        {
            copy = RaylibRenderer.LoadScreen(screen.Texture.Width, screen.Texture.Height);
        }
        Raylib.BeginTextureMode(copy);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Both are render textures, stored bottom-up: a negative height keeps the copy the same way round.
        var whole = new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height);
        Raylib.DrawTextureRec(screen.Texture, whole, Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
        holds = true;
    }

    /// <summary>Nothing could be kept (nothing was drawn yet): the picture is drawn as nothing.</summary>
    public void Forget() => holds = false;

    public void Draw(in DrawCommand cmd)
    {
        if (!holds || cmd.Color.a <= 0)
        {
            return;
        }
        var source = new Rectangle(0, 0, copy.Texture.Width, -copy.Texture.Height);
        var dest = new Rectangle(cmd.Position.X, cmd.Position.Y, cmd.Size.X, cmd.Size.Y);
        var origin = RaylibQuads.Origin(cmd);
        Raylib.DrawTexturePro(copy.Texture, source, dest, origin, cmd.Rotation, RaylibColors.ToRaylib(cmd.Color));
    }

    public void Unload()
    {
        if (copy.Id != 0)
        {
            Raylib.UnloadRenderTexture(copy);
            copy = default;
        }
        holds = false;
    }
}
