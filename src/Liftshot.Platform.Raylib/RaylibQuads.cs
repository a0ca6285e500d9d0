using System.Numerics;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Sprites and plain rectangles, turned clockwise about their pivot; a flipped quad mirrors
/// about its pivot, as a negative scale does in the scene.
/// </summary>
internal sealed class RaylibQuads
{
    private const float HighlightWidth = 4;

    private static readonly Raylib_cs.Color HighlightColor = new(255, 230, 40, 255);

    private readonly RaylibTextures textures;

    public RaylibQuads(RaylibTextures textures)
    {
        this.textures = textures;
    }

    public void Draw(in DrawCommand cmd)
    {
        if (OffScreen(cmd))
        {
            return;
        }
        var size = cmd.Size;
        var dest = new Rectangle(cmd.Position.X, cmd.Position.Y, size.X, size.Y);
        var origin = Origin(cmd);
        if (cmd.Color.a > 0)
        {
            Fill(cmd, dest, origin);
        }
        if (cmd.Highlight)
        {
            Outline(dest, origin, cmd.Rotation);
        }
    }

    /// <summary>
    /// Wholly outside the screen however it is turned: its farthest corner from the pivot is no
    /// farther than the quad's diagonal (with room for a highlight's frame).
    /// </summary>
    public static bool OffScreen(in DrawCommand cmd)
    {
        var reach = cmd.Size.Length() + HighlightWidth;
        var p = cmd.Position;
        return p.X + reach < 0 || p.Y + reach < 0 || p.X - reach > ScreenSpace.Width || p.Y - reach > ScreenSpace.Height;
    }

    /// <summary>Marks where <see cref="Draw"/> draws the quad, if it draws anything: its turned corners, and its highlight's frame.</summary>
    public static void MarkDrawn(in DrawCommand cmd, ScreenDamage damage)
    {
        if (OffScreen(cmd) || !(cmd.Color.a > 0 || cmd.Highlight))
        {
            return;
        }
        var origin = Origin(cmd);
        var grow = cmd.Highlight ? HighlightWidth : 0;
        var (sin, cos) = MathF.SinCos(cmd.Rotation * (MathF.PI / 180));
        var left = float.PositiveInfinity;
        var top = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        var bottom = float.NegativeInfinity;
        for (var corner = 0; corner < 4; corner++)
        {
            // Turned about the pivot as raylib turns a quad (clockwise on screen, y down).
            var dx = (corner % 2 == 0 ? -grow : cmd.Size.X + grow) - origin.X;
            var dy = (corner < 2 ? -grow : cmd.Size.Y + grow) - origin.Y;
            var x = cmd.Position.X + (dx * cos) - (dy * sin);
            var y = cmd.Position.Y + (dx * sin) + (dy * cos);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }
        damage.Mark(left, top, right, bottom);
    }

    /// <summary>The pivot inside the destination rectangle, from its top-left (the pivot's y counts from the bottom).</summary>
    public static Vector2 Origin(in DrawCommand cmd)
    {
        var x = cmd.FlipX ? 1 - cmd.Pivot.X : cmd.Pivot.X;
        var yFromTop = cmd.FlipY ? cmd.Pivot.Y : 1 - cmd.Pivot.Y;
        return new Vector2(x * cmd.Size.X, yFromTop * cmd.Size.Y);
    }

    private void Fill(in DrawCommand cmd, Rectangle dest, Vector2 origin)
    {
        var tint = RaylibColors.ToRaylib(cmd.Color);
        if (cmd.Sprite == null)
        {
            Raylib.DrawRectanglePro(dest, origin, cmd.Rotation, tint);
            return;
        }
        if (!textures.TryGet(cmd.Sprite, out var texture, out var region))
        {
            return;
        }
        // A negative source width or height mirrors the picture inside the destination.
        var source = new Rectangle(region.X, region.Y, cmd.FlipX ? -region.Width : region.Width, cmd.FlipY ? -region.Height : region.Height);
        Raylib.DrawTexturePro(texture, source, dest, origin, cmd.Rotation, tint);
    }

    /// <summary>A frame just outside the quad, turned with it: four strips about the same pivot.</summary>
    private static void Outline(Rectangle dest, Vector2 origin, float rotation)
    {
        const float w = HighlightWidth;
        Strip(dest, origin, rotation, -w, -w, dest.Width + (2 * w), w);
        Strip(dest, origin, rotation, -w, dest.Height, dest.Width + (2 * w), w);
        Strip(dest, origin, rotation, -w, 0, w, dest.Height);
        Strip(dest, origin, rotation, dest.Width, 0, w, dest.Height);
    }

    private static void Strip(Rectangle quad, Vector2 origin, float rotation, float x, float y, float width, float height)
    {
        var rect = new Rectangle(quad.X, quad.Y, width, height);
        Raylib.DrawRectanglePro(rect, origin - new Vector2(x, y), rotation, HighlightColor);
    }
}
