using System.Buffers.Binary;
using Raylib_cs;

namespace Liftshot.Tests.Packaging;

/// <summary>One picture of an icon file as its directory describes it.</summary>
internal sealed record IcoEntry(int Width, int Height, int Planes, int BitsPerPixel, int Size, int Offset);

/// <summary>
/// Reads an icon file back the way Windows does, from the bytes alone: the directory, then each
/// picture as RGBA rows from the top (a PNG through raylib's decoder, a bitmap by hand), and the
/// bitmap's transparency mask.
/// </summary>
internal static class IcoReader
{
    public static (int Reserved, int Type, IcoEntry[] Entries) Directory(byte[] file)
    {
        var count = U16(file, 4);
        var entries = new IcoEntry[count];
        for (var i = 0; i < count; i++)
        {
            var e = 6 + (16 * i);
            entries[i] = new IcoEntry(Side(file[e]), Side(file[e + 1]), U16(file, e + 4), U16(file, e + 6), I32(file, e + 8), I32(file, e + 12));
        }
        return (U16(file, 0), U16(file, 2), entries);
    }

    public static bool IsPng(ReadOnlySpan<byte> image) => image.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

    /// <summary>The picture's RGBA bytes, row 0 at the top.</summary>
    public static byte[] Pixels(byte[] image, int width, int height) => IsPng(image) ? DecodePng(image, width, height) : DecodeBitmap(image, width, height);

    /// <summary>Whether the bitmap's mask marks the pixel (x, y from the top) as clear.</summary>
    public static bool MaskedClear(byte[] image, int width, int height, int x, int y)
    {
        var maskRow = (width + 31) / 32 * 4;
        var mask = 40 + (width * height * 4);
        var row = height - 1 - y;
        return (image[mask + (row * maskRow) + (x / 8)] & (0x80 >> (x % 8))) != 0;
    }

    private static byte[] DecodeBitmap(byte[] image, int width, int height)
    {
        Assert.Equal(40, I32(image, 0));
        Assert.Equal((width, height * 2), (I32(image, 4), I32(image, 8)));
        Assert.Equal((1, 32, 0), (U16(image, 12), U16(image, 14), I32(image, 16)));
        Assert.Equal(40 + (width * height * 4) + ((width + 31) / 32 * 4 * height), image.Length);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var from = 40 + ((((height - 1 - y) * width) + x) * 4);
                var to = ((y * width) + x) * 4;
                (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (image[from + 2], image[from + 1], image[from], image[from + 3]);
            }
        }
        return rgba;
    }

    private static unsafe byte[] DecodePng(byte[] image, int width, int height)
    {
        var decoded = Raylib.LoadImageFromMemory(".png", image);
        try
        {
            Assert.Equal((width, height), (decoded.Width, decoded.Height));
            Raylib.ImageFormat(ref decoded, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(decoded.Data, width * height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(decoded);
        }
    }

    private static int Side(byte b) => b == 0 ? 256 : b;

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    private static int I32(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));
}
