using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Where an upright sprite can change anything within a part of the screen: the box around its
/// texels there that are not fully clear (a texel wider each side, for rounding). Outside it
/// every texel it would sample is clear, and a clear texel, blended, leaves the pixel as it was.
/// The title's elevator frame is a ring around the breathing gunman: most of what it would
/// redraw under each change is its empty middle. Each sprite's texels are counted once, as a
/// summed table of the ones that are not clear.
/// </summary>
internal sealed class SpriteShownParts
{
    private readonly Dictionary<Sprite, int[]> tables = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The part of <paramref name="area"/> (screen pixels) that <paramref name="cmd"/> may change:
    /// the area itself where that cannot be told, none (no width) where it changes nothing.
    /// </summary>
    public ScreenDamage.Area Within(in DrawCommand cmd, ScreenDamage.Area area)
    {
        var sprite = cmd.Sprite;
        if (cmd.Kind != DrawKind.Quad || sprite == null || cmd.Rotation != 0 || cmd.Highlight
            || !(cmd.Size.X > 0 && cmd.Size.Y > 0) || sprite.Width <= 0 || sprite.Height <= 0 || !sprite.HasPixels)
        {
            return area;
        }
        var origin = RaylibQuads.Origin(cmd);
        var left = cmd.Position.X - origin.X;
        var top = cmd.Position.Y - origin.Y;
        var sx = cmd.Size.X / sprite.Width;
        var sy = cmd.Size.Y / sprite.Height;
        if (!(float.IsFinite(left) && float.IsFinite(top) && float.IsFinite(sx) && float.IsFinite(sy)))
        {
            return area;
        }
        // Columns and rows as shown (mirrored back to the sprite's own when flipped), a texel wider each side.
        var c0 = Math.Clamp((int)MathF.Floor((area.X - left) / sx) - 1, 0, sprite.Width);
        var c1 = Math.Clamp((int)MathF.Ceiling((area.X + area.Width - left) / sx) + 1, 0, sprite.Width);
        var r0 = Math.Clamp((int)MathF.Floor((area.Y - top) / sy) - 1, 0, sprite.Height);
        var r1 = Math.Clamp((int)MathF.Ceiling((area.Y + area.Height - top) / sy) + 1, 0, sprite.Height);
        var table = TableOf(sprite);
        var view = new View(table, sprite.Width, sprite.Height, cmd.FlipX, cmd.FlipY);
        while (c0 < c1 && view.Count(c0, c0 + 1, r0, r1) == 0)
        {
            c0++;
        }
        while (c1 > c0 && view.Count(c1 - 1, c1, r0, r1) == 0)
        {
            c1--;
        }
        while (r0 < r1 && view.Count(c0, c1, r0, r0 + 1) == 0)
        {
            r0++;
        }
        while (r1 > r0 && view.Count(c0, c1, r1 - 1, r1) == 0)
        {
            r1--;
        }
        if (c0 >= c1 || r0 >= r1)
        {
            return default;
        }
        // The pixels that can sample those texels, a pixel wider each side.
        var x0 = Math.Max(area.X, (int)MathF.Floor(left + (c0 * sx) - 1));
        var x1 = Math.Min(area.X + area.Width, (int)MathF.Ceiling(left + (c1 * sx) + 1));
        var y0 = Math.Max(area.Y, (int)MathF.Floor(top + (r0 * sy) - 1));
        var y1 = Math.Min(area.Y + area.Height, (int)MathF.Ceiling(top + (r1 * sy) + 1));
        return x1 > x0 && y1 > y0 ? new ScreenDamage.Area(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>Forgets the sprites counted (their textures are gone).</summary>
    public void Clear() => tables.Clear();

    /// <summary>table[(y * (w + 1)) + x]: how many texels above and left of (x, y) are not fully clear.</summary>
    private int[] TableOf(Sprite sprite)
    {
        if (tables.TryGetValue(sprite, out var table))
        {
            return table;
        }
        var w = sprite.Width;
        var h = sprite.Height;
        var pixels = sprite.Pixels;
        table = new int[(w + 1) * (h + 1)];
        for (var y = 0; y < h; y++)
        {
            var row = 0;
            for (var x = 0; x < w; x++)
            {
                row += pixels[(((y * w) + x) * 4) + 3] != 0 ? 1 : 0;
                table[((y + 1) * (w + 1)) + x + 1] = table[(y * (w + 1)) + x + 1] + row;
            }
        }
        tables[sprite] = table;
        return table;
    }

    /// <summary>The sprite's table seen as shown: shown column c is the sprite's column w - 1 - c when flipped.</summary>
    private readonly record struct View(int[] Table, int Width, int Height, bool FlipX, bool FlipY)
    {
        /// <summary>Texels not clear in shown columns [c0, c1) and rows [r0, r1).</summary>
        public int Count(int c0, int c1, int r0, int r1)
        {
            var (x0, x1) = FlipX ? (Width - c1, Width - c0) : (c0, c1);
            var (y0, y1) = FlipY ? (Height - r1, Height - r0) : (r0, r1);
            var stride = Width + 1;
            return Table[(y1 * stride) + x1] - Table[(y0 * stride) + x1] - Table[(y1 * stride) + x0] + Table[(y0 * stride) + x0];
        }
    }
}
