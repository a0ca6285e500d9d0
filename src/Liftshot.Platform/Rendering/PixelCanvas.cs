using System.Numerics;

namespace Liftshot.Platform.Rendering;

/// <summary>A small RGBA drawing surface for making pixel art in code; y grows downwards.</summary>
public sealed class PixelCanvas
{
    private readonly byte[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public void Set(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color Get(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    public void Fill(int x, int y, int w, int h, Color c)
    {
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++)
            {
                Set(xx, yy, c);
            }
        }
    }

    /// <summary>Filled ellipse inside the box (x, y, w, h).</summary>
    public void FillEllipse(int x, int y, int w, int h, Color c)
    {
        var rx = w / 2f;
        var ry = h / 2f;
        var cx = x + rx;
        var cy = y + ry;
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++)
            {
                var dx = (xx + 0.5f - cx) / rx;
                var dy = (yy + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1f)
                {
                    Set(xx, yy, c);
                }
            }
        }
    }

    /// <summary>Draws rows of characters through a palette; '.' or ' ' leaves the pixel clear.</summary>
    public void Blit(int x, int y, string[] rows, IReadOnlyDictionary<char, Color> palette)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            for (var i = 0; i < row.Length; i++)
            {
                if (palette.TryGetValue(row[i], out var c))
                {
                    Set(x + i, y + r, c);
                }
            }
        }
    }

    public Sprite ToSprite(string name, float pixelsPerUnit, Vector2? pivot = null)
        => new(name, Width, Height, (byte[])pixels.Clone(), pixelsPerUnit, pivot);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
