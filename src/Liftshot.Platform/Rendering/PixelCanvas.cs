using System.Numerics;
using System.Runtime.CompilerServices;

namespace Liftshot.Platform.Rendering;

/// <summary>
/// A small RGBA drawing surface for making pixel art in code; y grows downwards. Every picture
/// of the game is drawn through it at start-up, so its pixel loops work on bytes directly:
/// a colour is turned into bytes once per call, not once per pixel.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>Each byte as the 0..1 channel <see cref="Get"/> gives for it (exactly b / 255f).</summary>
    private static readonly float[] Unit = MakeUnit();

    private byte[] pixels;

    /// <summary>Whether <see cref="pixels"/> was handed to a sprite: the next drawing copies them first.</summary>
    private bool lent;

    // Kept for the next outline of the same canvas (a title word is ringed four times): its
    // clear border is never written, and every pixel inside is written again by each outline.
    private bool[]? outlineMask;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The RGBA bytes, row by row from the top, for helpers that read many pixels.</summary>
    public ReadOnlySpan<byte> Bytes => pixels;

    public void Set(int x, int y, Color c)
    {
        Own();
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        Unsafe.As<byte, uint>(ref pixels[((y * Width) + x) * 4]) = Pack(c);
    }

    public Color Get(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(Unit[pixels[i]], Unit[pixels[i + 1]], Unit[pixels[i + 2]], Unit[pixels[i + 3]]);
    }

    /// <summary>Whether the pixel is drawn (alpha above 0.01); false outside the canvas.</summary>
    public bool IsOpaque(int x, int y)
        => x >= 0 && y >= 0 && x < Width && y < Height && Unit[pixels[(((y * Width) + x) * 4) + 3]] > 0.01f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(int x, int y, int w, int h, Color c)
    {
        Own();
        var x0 = Math.Max(x, 0);
        var y0 = Math.Max(y, 0);
        var x1 = Math.Min(x + w, Width);
        var y1 = Math.Min(y + h, Height);
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }
        var packed = Pack(c);
        var all = Words;
        for (var yy = y0; yy < y1; yy++)
        {
            all.Slice((yy * Width) + x0, x1 - x0).Fill(packed);
        }
    }

    /// <summary>Filled ellipse inside the box (x, y, w, h).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillEllipse(int x, int y, int w, int h, Color c)
    {
        Own();
        var rx = w / 2f;
        var ry = h / 2f;
        var cx = x + rx;
        var cy = y + ry;
        var packed = Pack(c);
        var all = Words;
        for (var yy = Math.Max(y, 0); yy < Math.Min(y + h, Height); yy++)
        {
            for (var xx = Math.Max(x, 0); xx < Math.Min(x + w, Width); xx++)
            {
                var dx = (xx + 0.5f - cx) / rx;
                var dy = (yy + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1f)
                {
                    all[(yy * Width) + xx] = packed;
                }
            }
        }
    }

    /// <summary>Draws rows of characters through a palette; '.' or ' ' leaves the pixel clear.</summary>
    public void Blit(int x, int y, string[] rows, IReadOnlyDictionary<char, Color> palette)
    {
        // Each plain character is looked up once, not once per pixel: 0 not yet, 1 absent, 2 found.
        Span<byte> known = stackalloc byte[128];
        Span<Color> found = stackalloc Color[128];
        known.Clear();
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            for (var i = 0; i < row.Length; i++)
            {
                var ch = row[i];
                Color c;
                if (ch < 128)
                {
                    if (known[ch] == 0)
                    {
                        known[ch] = palette.TryGetValue(ch, out found[ch]) ? (byte)2 : (byte)1;
                    }
                    if (known[ch] == 1)
                    {
                        continue;
                    }
                    c = found[ch];
                }
                else if (!palette.TryGetValue(ch, out c))
                {
                    continue;
                }
                Set(x + i, y + r, c);
            }
        }
    }

    /// <summary>Lays a colour over the pixel by its alpha ("over" compositing).</summary>
    public void Blend(int x, int y, Color top)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || top.a <= 0f)
        {
            return;
        }
        Own();
        BlendAt(((y * Width) + x) * 4, top);
    }

    /// <summary>Draws another canvas on this one, blending by alpha; flipX turns it left to right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stamp(PixelCanvas src, int x, int y, bool flipX = false)
    {
        Own();
        var from = src.pixels;
        for (var yy = 0; yy < src.Height; yy++)
        {
            var ty = y + yy;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }
            for (var xx = 0; xx < src.Width; xx++)
            {
                var tx = x + xx;
                var s = ((yy * src.Width) + (flipX ? src.Width - 1 - xx : xx)) * 4;
                if (tx < 0 || tx >= Width || from[s + 3] == 0)
                {
                    continue;
                }
                BlendAt(((ty * Width) + tx) * 4, new Color(Unit[from[s]], Unit[from[s + 1]], Unit[from[s + 2]], Unit[from[s + 3]]));
            }
        }
    }

    /// <summary>Draws a sprite enlarged by a whole factor, each pixel a block, blending by alpha: pixel art stays crisp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void StampScaled(Sprite s, int x, int y, int scale, bool flipX = false)
    {
        Own();
        var from = s.Pixels;
        for (var sy = 0; sy < s.Height; sy++)
        {
            for (var sx = 0; sx < s.Width; sx++)
            {
                var i = ((sy * s.Width) + sx) * 4;
                if (from[i + 3] == 0)
                {
                    continue;
                }
                var col = new Color(Unit[from[i]], Unit[from[i + 1]], Unit[from[i + 2]], Unit[from[i + 3]]);
                var dx = flipX ? s.Width - 1 - sx : sx;
                var left = x + (dx * scale);
                var top = y + (sy * scale);
                for (var by = Math.Max(top, 0); by < Math.Min(top + scale, Height); by++)
                {
                    for (var bx = Math.Max(left, 0); bx < Math.Min(left + scale, Width); bx++)
                    {
                        BlendAt(((by * Width) + bx) * 4, col);
                    }
                }
            }
        }
    }

    /// <summary>Recolours only pixels that are already drawn, keeping their alpha: shading inside a shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shade(int x, int y, int w, int h, Color tint)
    {
        Own();
        for (var yy = Math.Max(y, 0); yy < Math.Min(y + h, Height); yy++)
        {
            for (var xx = Math.Max(x, 0); xx < Math.Min(x + w, Width); xx++)
            {
                var i = ((yy * Width) + xx) * 4;
                var a = Unit[pixels[i + 3]];
                if (a > 0.01f)
                {
                    var r = Unit[pixels[i]];
                    var g = Unit[pixels[i + 1]];
                    var b = Unit[pixels[i + 2]];
                    pixels[i] = ToByte(r + ((tint.r - r) * tint.a));
                    pixels[i + 1] = ToByte(g + ((tint.g - g) * tint.a));
                    pixels[i + 2] = ToByte(b + ((tint.b - b) * tint.a));
                    pixels[i + 3] = ToByte(a);
                }
            }
        }
    }

    /// <summary>Rings every drawn shape with a one-pixel border on its clear side (4-neighbours, and the corners when asked).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Outline(Color col, bool diagonals = false)
    {
        Own();
        var w = Width;
        var h = Height;
        // The mask carries a clear border of one pixel, so the neighbour tests need no edge checks.
        var stride = w + 2;
        var mask = outlineMask ??= new bool[stride * (h + 2)];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                mask[((y + 1) * stride) + x + 1] = Unit[pixels[(((y * w) + x) * 4) + 3]] > 0.01f;
            }
        }
        var packed = Pack(col);
        var all = Words;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var m = ((y + 1) * stride) + x + 1;
                if (mask[m])
                {
                    continue;
                }
                var near = mask[m - 1] || mask[m + 1] || mask[m - stride] || mask[m + stride];
                if (!near && diagonals)
                {
                    near = mask[m - stride - 1] || mask[m - stride + 1] || mask[m + stride - 1] || mask[m + stride + 1];
                }
                if (near)
                {
                    all[(y * w) + x] = packed;
                }
            }
        }
    }

    /// <summary>
    /// The picture as a sprite. The sprite takes the pixels as they are, without a copy (most
    /// canvases are never drawn on again); drawing on afterwards works on a copy, so the sprite never changes.
    /// </summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, Vector2? pivot = null)
    {
        lent = true;
        return new(name, Width, Height, pixels, pixelsPerUnit, pivot);
    }

    private void Own()
    {
        if (lent)
        {
            pixels = (byte[])pixels.Clone();
            lent = false;
        }
    }

    private Span<uint> Words => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());

    /// <summary>The colour laid over the pixel at byte index i, by the same sums as ever.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void BlendAt(int i, Color top)
    {
        var ua = Unit[pixels[i + 3]];
        var a = top.a + (ua * (1f - top.a));
        if (a <= 0f)
        {
            return;
        }
        var k = ua * (1f - top.a);
        pixels[i] = ToByte(((top.r * top.a) + (Unit[pixels[i]] * k)) / a);
        pixels[i + 1] = ToByte(((top.g * top.a) + (Unit[pixels[i + 1]] * k)) / a);
        pixels[i + 2] = ToByte(((top.b * top.a) + (Unit[pixels[i + 2]] * k)) / a);
        pixels[i + 3] = ToByte(a);
    }

    /// <summary>The colour as the four bytes it is stored as, in memory order R, G, B, A.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Color c)
    {
        uint word = 0;
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(new Span<uint>(ref word));
        bytes[0] = ToByte(c.r);
        bytes[1] = ToByte(c.g);
        bytes[2] = ToByte(c.b);
        bytes[3] = ToByte(c.a);
        return word;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static float[] MakeUnit()
    {
        var unit = new float[256];
        for (var b = 0; b < unit.Length; b++)
        {
            unit[b] = b / 255f;
        }
        return unit;
    }
}
