using System.Runtime.CompilerServices;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Content.Art;

/// <summary>Pixel moves the canvas lacks: blending, shading, lines, grain.</summary>
internal static class Paint
{
    public static bool Inside(this PixelCanvas c, int x, int y) => x >= 0 && y >= 0 && x < c.Width && y < c.Height;

    /// <summary>The pixel or clear when outside, so neighbour tests never read past the edge.</summary>
    public static Color At(this PixelCanvas c, int x, int y) => c.Inside(x, y) ? c.Get(x, y) : Color.clear;

    public static bool IsOpaque(this PixelCanvas c, int x, int y) => c.At(x, y).a > 0.01f;

    /// <summary>Lays a colour over the pixel by its alpha ("over" compositing).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(this PixelCanvas c, int x, int y, Color top)
    {
        if (!c.Inside(x, y) || top.a <= 0f)
        {
            return;
        }
        var under = c.Get(x, y);
        var a = top.a + (under.a * (1f - top.a));
        if (a <= 0f)
        {
            return;
        }
        var k = under.a * (1f - top.a);
        c.Set(x, y, new Color(
            ((top.r * top.a) + (under.r * k)) / a,
            ((top.g * top.a) + (under.g * k)) / a,
            ((top.b * top.a) + (under.b * k)) / a,
            a));
    }

    /// <summary>Recolours only pixels that are already drawn, keeping their alpha: shading inside a shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Shade(this PixelCanvas c, int x, int y, int w, int h, Color tint)
    {
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++)
            {
                if (c.IsOpaque(xx, yy))
                {
                    var under = c.Get(xx, yy);
                    var mixed = Color.Lerp(under, tint, tint.a);
                    c.Set(xx, yy, mixed.WithAlpha(under.a));
                }
            }
        }
    }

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
