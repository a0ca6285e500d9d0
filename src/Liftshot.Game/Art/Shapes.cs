using System.Runtime.CompilerServices;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>Filled shapes for pixel art: rounded boxes, discs, rings, polygons and strokes.</summary>
internal static class Shapes
{
    /// <summary>A filled box with its corners cut round by radius r.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RoundRect(this PixelCanvas c, int x, int y, int w, int h, int r, Color col)
    {
        for (var yy = 0; yy < h; yy++)
        {
            for (var xx = 0; xx < w; xx++)
            {
                if (InRound(xx, yy, w, h, r))
                {
                    c.Set(x + xx, y + yy, col);
                }
            }
        }
    }

    /// <summary>Whether (px, py) of a w×h box lies inside its rounded outline of radius r.</summary>
    public static bool InRound(int px, int py, int w, int h, int r)
    {
        var cx = px < r ? r - 0.5f : px >= w - r ? w - r - 0.5f : px;
        var cy = py < r ? r - 0.5f : py >= h - r ? h - r - 0.5f : py;
        var dx = px - cx;
        var dy = py - cy;
        return (dx * dx) + (dy * dy) <= (r - 0.25f) * (r - 0.25f) + 0.5f;
    }

    /// <summary>Filled disc centred at (cx, cy) in pixel coordinates (centres at +0.5).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Disc(this PixelCanvas c, float cx, float cy, float r, Color col)
    {
        var x0 = (int)MathF.Floor(cx - r);
        var y0 = (int)MathF.Floor(cy - r);
        var x1 = (int)MathF.Ceiling(cx + r);
        var y1 = (int)MathF.Ceiling(cy + r);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                if ((dx * dx) + (dy * dy) <= r * r)
                {
                    c.Set(x, y, col);
                }
            }
        }
    }

    /// <summary>Fills the convex polygon given as (x, y) corner pairs, in order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Polygon(this PixelCanvas c, ReadOnlySpan<float> corners, Color col)
    {
        var n = corners.Length / 2;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, corners[2 * i]);
            maxX = MathF.Max(maxX, corners[2 * i]);
            minY = MathF.Min(minY, corners[(2 * i) + 1]);
            maxY = MathF.Max(maxY, corners[(2 * i) + 1]);
        }
        for (var y = (int)minY; y <= (int)maxY; y++)
        {
            for (var x = (int)minX; x <= (int)maxX; x++)
            {
                if (InsideConvex(corners, x + 0.5f, y + 0.5f))
                {
                    c.Set(x, y, col);
                }
            }
        }
    }

    private static bool InsideConvex(ReadOnlySpan<float> p, float x, float y)
    {
        var n = p.Length / 2;
        var sign = 0;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var cross = ((p[2 * j] - p[2 * i]) * (y - p[(2 * i) + 1])) - ((p[(2 * j) + 1] - p[(2 * i) + 1]) * (x - p[2 * i]));
            var s = cross > 0 ? 1 : cross < 0 ? -1 : 0;
            if (s == 0)
            {
                continue;
            }
            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A band between radii r0 and r1 around (cx, cy), from angle a0 to a1 (radians, y down).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ring(this PixelCanvas c, float cx, float cy, float r0, float r1, float a0, float a1, Color col)
    {
        var x0 = (int)MathF.Floor(cx - r1);
        var y0 = (int)MathF.Floor(cy - r1);
        var x1 = (int)MathF.Ceiling(cx + r1);
        var y1 = (int)MathF.Ceiling(cy + r1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var a = MathF.Atan2(dy, dx);
                if (d >= r0 && d <= r1 && a >= a0 && a <= a1)
                {
                    c.Set(x, y, col);
                }
            }
        }
    }

    /// <summary>A straight stroke of a given thickness between two points, as a filled quad.</summary>
    public static void Stroke(this PixelCanvas c, float x0, float y0, float x1, float y1, float thickness, Color col)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len = MathF.Max(0.001f, MathF.Sqrt((dx * dx) + (dy * dy)));
        var nx = -dy / len * thickness / 2f;
        var ny = dx / len * thickness / 2f;
        c.Polygon([x0 + nx, y0 + ny, x1 + nx, y1 + ny, x1 - nx, y1 - ny, x0 - nx, y0 - ny], col);
    }
}
