using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Rendering;

public sealed class ResampleTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_whole_number_enlargement_repeats_every_pixel_exactly_and_clear_ones_as_clear_black(int times)
    {
        var small = Speckled(7, 5, seed: times);

        var big = Resample.Area(small, 7 * times, 5 * times);

        for (var y = 0; y < big.Height; y++)
        {
            for (var x = 0; x < big.Width; x++)
            {
                var old = Bytes(small, x / times, y / times);
                Assert.Equal(old[3] == 0 ? new byte[4] : old, Bytes(big, x, y));
            }
        }
    }

    /// <summary>Source pixels left to right, then the one pixel (or two) they shrink to, as R,G,B,A bytes.</summary>
    [Theory]
    // Clear pixels lend no colour: red and blue over half the area make purple at half alpha.
    [InlineData("255,0,0,255 0,0,255,255 0,0,0,0 0,0,0,0", 1, "128,0,128,128")]
    [InlineData("0,0,0,0 0,0,0,0 0,0,0,0 0,0,0,0", 1, "0,0,0,0")]
    // Three pixels into two: each new one covers one old pixel whole and half the middle one.
    [InlineData("255,255,255,255 0,0,0,255 255,255,255,255", 2, "170,170,170,255 170,170,170,255")]
    // A faint pixel weighs less than an opaque one beside it.
    [InlineData("255,0,0,255 0,0,255,51", 1, "213,0,43,153")]
    public void Shrinking_averages_the_covered_pixels_by_their_coverage_and_alpha(string row, int width, string expected)
    {
        var pixels = row.Split(' ');
        var source = new PixelCanvas(pixels.Length, 1);
        for (var x = 0; x < pixels.Length; x++)
        {
            var b = pixels[x].Split(',').Select(byte.Parse).ToArray();
            source.Set(x, 0, new Color(b[0] / 255f, b[1] / 255f, b[2] / 255f, b[3] / 255f));
        }

        var shrunk = Resample.Area(source, width, 1);

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, width).Select(x => string.Join(',', Bytes(shrunk, x, 0)))));
    }

    private static PixelCanvas Speckled(int width, int height, int seed)
    {
        var random = new Random(seed);
        var c = new PixelCanvas(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Every fifth pixel clear but with a colour.
                var alpha = ((y * width) + x) % 5 == 0 ? 0 : random.Next(1, 256);
                c.Set(x, y, new Color(random.Next(256) / 255f, random.Next(256) / 255f, random.Next(256) / 255f, alpha / 255f));
            }
        }
        return c;
    }

    private static byte[] Bytes(PixelCanvas c, int x, int y) => c.Bytes.Slice(((y * c.Width) + x) * 4, 4).ToArray();
}
