namespace Liftshot.Platform.Rendering;

/// <summary>
/// A picture at another size, each new pixel the average of the old pixels it covers, weighted by
/// how much of each it covers and by their alpha (so clear pixels lend no colour to an edge).
/// Sums are kept in whole numbers: a whole-number enlargement repeats every pixel exactly (a clear
/// one as clear black).
/// </summary>
public static class Resample
{
    public static PixelCanvas Area(PixelCanvas source, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var result = new PixelCanvas(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                result.Set(x, y, Covered(source, x, y, width, height));
            }
        }
        return result;
    }

    /// <summary>
    /// The new pixel (x, y). Lengths are measured in units of 1/width of an old pixel across and
    /// 1/height down, where a new pixel spans exactly source.Width by source.Height of them.
    /// </summary>
    private static Color Covered(PixelCanvas source, int x, int y, int width, int height)
    {
        var bytes = source.Bytes;
        long alpha = 0, red = 0, green = 0, blue = 0;
        var (left, right) = (x * source.Width, (x + 1) * source.Width);
        var (top, bottom) = (y * source.Height, (y + 1) * source.Height);
        for (var sy = top / height; sy * height < bottom; sy++)
        {
            long down = Overlap(top, bottom, sy * height, height);
            for (var sx = left / width; sx * width < right; sx++)
            {
                var i = ((sy * source.Width) + sx) * 4;
                var weight = down * Overlap(left, right, sx * width, width) * bytes[i + 3];
                alpha += weight;
                red += weight * bytes[i];
                green += weight * bytes[i + 1];
                blue += weight * bytes[i + 2];
            }
        }
        if (alpha == 0)
        {
            return default;
        }
        var area = (long)source.Width * source.Height;
        return new Color(Channel(red, alpha), Channel(green, alpha), Channel(blue, alpha), Channel(alpha, area));
    }

    private static int Overlap(int from, int to, int cellFrom, int cellLength)
        => Math.Min(to, cellFrom + cellLength) - Math.Max(from, cellFrom);

    /// <summary>sum / count as a 0..1 channel, rounded to the nearest byte in whole numbers first.</summary>
    private static float Channel(long sum, long count) => (((2 * sum) + count) / (2 * count)) / 255f;
}
