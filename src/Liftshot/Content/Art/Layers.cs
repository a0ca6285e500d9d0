/*
 * Extends PixelCanvas with whole-picture steps that change the target canvas in place, apart from
 * Mirrored, which returns a new one. Stamp and StampScaled both go pixel by pixel through
 * Paint.Blend, so clear source pixels leave the target alone and anything past its edge is
 * dropped. Outline tells drawn from clear with Paint.IsOpaque, so it belongs after the shapes are
 * complete.
 */
using System.Runtime.CompilerServices;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Content.Art;

/// <summary>Working with whole pictures: outlines round shapes, stamping one canvas on another, mirrors.</summary>
internal static class Layers
{
    /// <summary>Rings every drawn shape with a one-pixel border on its clear side (4-neighbours).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Outline(this PixelCanvas c, Color col, bool diagonals = false)
    {
        // The mask holds what was drawn before the first ring pixel goes down. Testing the live
        // canvas would count new ring pixels as shape and smear the ring right and down with the
        // scan.
        var mask = new bool[c.Width * c.Height];
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                mask[(y * c.Width) + x] = c.IsOpaque(x, y);
            }
        }
        // Outside the canvas counts as clear, so a shape touching the edge gets no ring there.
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
                // A lone pixel gets 4 ring pixels, or 8 with diagonals, which fill the corners.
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
                // Both flips together make a half turn.
                m.Set(flipX ? src.Width - 1 - x : x, flipY ? src.Height - 1 - y : y, src.Get(x, y));
            }
        }
        return m;
    }

    /// <summary>Draws a sprite enlarged by a whole factor, each pixel a block: pixel art stays crisp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void StampScaled(this PixelCanvas c, Sprite s, int x, int y, int scale, bool flipX = false)
    {
        for (var sy = 0; sy < s.Height; sy++)
        {
            for (var sx = 0; sx < s.Width; sx++)
            {
                // Four bytes a pixel, row by row: in a 26-wide sprite, pixel (3, 2) starts at byte
                // (2 × 26 + 3) × 4 = 220.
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
                        // At scale 4, unflipped pixel (3, 2) fills x + 12 to x + 15 and y + 8 to y
                        // + 11.
                        c.Blend(x + (dx * scale) + bx, y + (sy * scale) + by, col);
                    }
                }
            }
        }
    }
}
