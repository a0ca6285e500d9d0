using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>Pixel moves the canvas lacks: lines, grain, brightness.</summary>
internal static class Paint
{
    public static bool Inside(this PixelCanvas c, int x, int y) => x >= 0 && y >= 0 && x < c.Width && y < c.Height;

    /// <summary>The pixel or clear when outside, so neighbour tests never read past the edge.</summary>
    public static Color At(this PixelCanvas c, int x, int y) => c.Inside(x, y) ? c.Get(x, y) : Color.clear;

    public static void HLine(this PixelCanvas c, int x, int y, int w, Color col) => c.Fill(x, y, w, 1, col);

    public static void VLine(this PixelCanvas c, int x, int y, int h, Color col) => c.Fill(x, y, 1, h, col);

    /// <summary>A one-pixel line between two points (Bresenham).</summary>
    public static void Line(this PixelCanvas c, int x0, int y0, int x1, int y1, Color col, int thickness = 1)
    {
        var dx = Math.Abs(x1 - x0);
        var dy = -Math.Abs(y1 - y0);
        var sx = x0 < x1 ? 1 : -1;
        var sy = y0 < y1 ? 1 : -1;
        var err = dx + dy;
        while (true)
        {
            c.Fill(x0 - (thickness / 2), y0 - (thickness / 2), thickness, thickness, col);
            if (x0 == x1 && y0 == y1)
            {
                return;
            }
            var e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }
            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>A repeatable 0..1 value per pixel for grain and speckle; the same picture every start.</summary>
    public static float Grain(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 65535f;
        }
    }

    public static Color Scale(this Color c, float k) => new(
        Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f), c.a);
}
