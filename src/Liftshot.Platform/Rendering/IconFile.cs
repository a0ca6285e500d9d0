namespace Liftshot.Platform.Rendering;

/// <summary>
/// A Windows icon file (.ico): one picture per size, from which Windows picks the one it shows in
/// Explorer, the task bar and the title bar. Small pictures are stored as 32-bit bitmaps with
/// their transparency mask, which every reader takes; the largest as PNG, as Windows' own are.
/// </summary>
public static class IconFile
{
    /// <summary>The largest side an icon file can hold (its directory stores 256 as 0).</summary>
    public const int Largest = 256;

    /// <summary>From this side up a picture is stored as PNG.</summary>
    public const int PngFrom = 256;

    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;
    private const int BitmapHeaderBytes = 40;

    /// <summary>
    /// The file's bytes, the pictures in the order given; null when <paramref name="png"/> could not
    /// encode one. Throws when a picture cannot be held (none given, or a side outside 1..256).
    /// </summary>
    public static byte[]? Write(IReadOnlyList<Sprite> pictures, Func<Sprite, byte[]?> png)
    {
        Check(pictures);
        var images = new byte[pictures.Count][];
        for (var i = 0; i < pictures.Count; i++)
        {
            var image = IsPng(pictures[i]) ? png(pictures[i]) : Bitmap(pictures[i]);
            if (image == null)
            {
                return null;
            }
            images[i] = image;
        }
        return Assemble(pictures, images);
    }

    private static void Check(IReadOnlyList<Sprite> pictures)
    {
        if (pictures.Count is 0 or > ushort.MaxValue)
        {
            throw new ArgumentException("An icon file holds 1 to 65535 pictures, not " + pictures.Count + ".", nameof(pictures));
        }
        foreach (var p in pictures)
        {
            if (p.Width is < 1 or > Largest || p.Height is < 1 or > Largest)
            {
                throw new ArgumentException($"An icon file holds pictures of 1 to {Largest} pixels a side, not {p.Width}×{p.Height} ({p.Name}).", nameof(pictures));
            }
        }
    }

    private static bool IsPng(Sprite p) => Math.Max(p.Width, p.Height) >= PngFrom;

    private static byte[] Assemble(IReadOnlyList<Sprite> pictures, byte[][] images)
    {
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)pictures.Count);
        var offset = HeaderBytes + (EntryBytes * pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            w.Write(SideByte(pictures[i].Width));
            w.Write(SideByte(pictures[i].Height));
            // No palette, a reserved byte, one plane, 32 bits a pixel.
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images)
        {
            w.Write(image);
        }
        w.Flush();
        return file.ToArray();
    }

    private static byte SideByte(int side) => side == Largest ? (byte)0 : (byte)side;

    /// <summary>
    /// A bitmap as icon files keep it: its header says twice the height (the colours, then the
    /// mask), rows run from the bottom up, colours as B, G, R, A, and the mask has one bit a pixel
    /// (set where the picture is clear) in rows padded to four bytes.
    /// </summary>
    private static byte[] Bitmap(Sprite p)
    {
        var maskRow = MaskRowBytes(p.Width);
        var image = new byte[BitmapHeaderBytes + (p.Width * p.Height * 4) + (maskRow * p.Height)];
        using (var w = new BinaryWriter(new MemoryStream(image)))
        {
            w.Write(BitmapHeaderBytes);
            w.Write(p.Width);
            w.Write(p.Height * 2);
            w.Write((ushort)1);
            w.Write((ushort)32);
            // Uncompressed; the colour and mask bytes; no resolution; no palette.
            w.Write(0);
            w.Write(image.Length - BitmapHeaderBytes);
            w.Write(0L);
            w.Write(0L);
        }
        WritePixels(p, image.AsSpan(BitmapHeaderBytes, p.Width * p.Height * 4), image.AsSpan(BitmapHeaderBytes + (p.Width * p.Height * 4)), maskRow);
        return image;
    }

    private static void WritePixels(Sprite p, Span<byte> colours, Span<byte> mask, int maskRow)
    {
        for (var row = 0; row < p.Height; row++)
        {
            var y = p.Height - 1 - row;
            for (var x = 0; x < p.Width; x++)
            {
                var from = ((y * p.Width) + x) * 4;
                var to = ((row * p.Width) + x) * 4;
                colours[to] = p.Pixels[from + 2];
                colours[to + 1] = p.Pixels[from + 1];
                colours[to + 2] = p.Pixels[from];
                colours[to + 3] = p.Pixels[from + 3];
                if (p.Pixels[from + 3] == 0)
                {
                    mask[(row * maskRow) + (x / 8)] |= (byte)(0x80 >> (x % 8));
                }
            }
        }
    }

    private static int MaskRowBytes(int width) => (width + 31) / 32 * 4;
}
