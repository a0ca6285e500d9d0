using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Content.Art;

/// <summary>Drawing moves the pixel canvas lacks: blending, lines, rounded boxes, outlines and mirrors.</summary>
internal static class Paint
{
    public static bool Inside(this PixelCanvas c, int x, int y) => x >= 0 && y >= 0 && x < c.Width && y < c.Height;

    /// <summary>The pixel or clear when outside, so neighbour tests never read past the edge.</summary>
    public static Color At(this PixelCanvas c, int x, int y) => c.Inside(x, y) ? c.Get(x, y) : Color.clear;

    public static bool IsOpaque(this PixelCanvas c, int x, int y) => c.At(x, y).a > 0.01f;

    /// <summary>Lays a colour over the pixel by its alpha ("over" compositing).</summary>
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

    public static void BlendRect(this PixelCanvas c, int x, int y, int w, int h, Color top)
    {
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++)
            {
                c.Blend(xx, yy, top);
            }
        }
    }

    /// <summary>Recolours only pixels that are already drawn, keeping their alpha: shading inside a shape.</summary>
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

    /// <summary>A filled box with its corners cut round by radius r.</summary>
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

    /// <summary>Top-to-bottom colour ramp over a box.</summary>
    public static void Gradient(this PixelCanvas c, int x, int y, int w, int h, Color top, Color bottom)
    {
        for (var yy = 0; yy < h; yy++)
        {
            var t = h <= 1 ? 0f : yy / (float)(h - 1);
            c.Fill(x, y + yy, w, 1, Color.Lerp(top, bottom, t));
        }
    }

    /// <summary>Rings every drawn shape with a one-pixel border on its clear side (4-neighbours).</summary>
    public static void Outline(this PixelCanvas c, Color col, bool diagonals = false)
    {
        var mask = new bool[c.Width * c.Height];
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                mask[(y * c.Width) + x] = c.IsOpaque(x, y);
            }
        }
        bool M(int x, int y) => x >= 0 && y >= 0 && x < c.Width && y < c.Height && mask[(y * c.Width) + x];
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                if (M(x, y))
                {
                    continue;
                }
                var near = M(x - 1, y) || M(x + 1, y) || M(x, y - 1) || M(x, y + 1);
                if (!near && diagonals)
                {
                    near = M(x - 1, y - 1) || M(x + 1, y - 1) || M(x - 1, y + 1) || M(x + 1, y + 1);
                }
                if (near)
                {
                    c.Set(x, y, col);
                }
            }
        }
    }

    /// <summary>Draws another canvas on this one, blending by alpha.</summary>
    public static void Stamp(this PixelCanvas c, PixelCanvas src, int x, int y, bool flipX = false)
    {
        for (var yy = 0; yy < src.Height; yy++)
        {
            for (var xx = 0; xx < src.Width; xx++)
            {
                var sx = flipX ? src.Width - 1 - xx : xx;
                c.Blend(x + xx, y + yy, src.Get(sx, yy));
            }
        }
    }

    /// <summary>A copy turned left-to-right (flipX) or upside down (flipY).</summary>
    public static PixelCanvas Mirrored(this PixelCanvas src, bool flipX, bool flipY)
    {
        var m = new PixelCanvas(src.Width, src.Height);
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                m.Set(flipX ? src.Width - 1 - x : x, flipY ? src.Height - 1 - y : y, src.Get(x, y));
            }
        }
        return m;
    }

    /// <summary>Fills the convex polygon given as (x, y) corner pairs, in order.</summary>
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

    /// <summary>Draws a sprite enlarged by a whole factor, each pixel a block: pixel art stays crisp.</summary>
    public static void StampScaled(this PixelCanvas c, Sprite s, int x, int y, int scale, bool flipX = false)
    {
        for (var sy = 0; sy < s.Height; sy++)
        {
            for (var sx = 0; sx < s.Width; sx++)
            {
                var i = ((sy * s.Width) + sx) * 4;
                var col = Color.FromBytes(s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2], s.Pixels[i + 3]);
                if (col.a <= 0f)
                {
                    continue;
                }
                var dx = flipX ? s.Width - 1 - sx : sx;
                for (var by = 0; by < scale; by++)
                {
                    for (var bx = 0; bx < scale; bx++)
                    {
                        c.Blend(x + (dx * scale) + bx, y + (sy * scale) + by, col);
                    }
                }
            }
        }
    }

    /// <summary>A band between radii r0 and r1 around (cx, cy), from angle a0 to a1 (radians, y down).</summary>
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
