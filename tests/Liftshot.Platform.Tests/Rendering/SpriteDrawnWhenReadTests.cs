/*
 * Checks that a sprite given a size and a drawing function reports its size without calling the
 * function, calls it once when several tasks ask for the pixels together, and refuses an array
 * whose length does not fit the size.
 */
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Rendering;

/// <summary>A picture known by its size whose pixels are drawn only when first read: once, whatever the threads.</summary>
public sealed class SpriteDrawnWhenReadTests
{
    [Fact]
    public async Task Its_size_is_known_at_once_and_its_pixels_are_drawn_once_when_first_read()
    {
        var draws = 0;
        var sprite = new Sprite("panel", 2, 3, () =>
        {
            Interlocked.Increment(ref draws);
            // The pause keeps the first draw running long enough for the other tasks to ask for
            // the pixels meanwhile.
            Thread.Sleep(5);
            return Enumerable.Repeat((byte)7, 2 * 3 * 4).ToArray();
        }, pixelsPerUnit: 1);

        Assert.Equal((2, 3), (sprite.Width, sprite.Height));
        Assert.False(sprite.HasPixels);
        Assert.Equal(0, draws);

        var read = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => sprite.Pixels)));

        Assert.Equal(1, draws);
        Assert.True(sprite.HasPixels);
        Assert.All(read, pixels => Assert.Same(sprite.Pixels, pixels));
    }

    [Fact]
    public void Pixels_drawn_at_another_size_are_refused_with_the_pictures_name()
    {
        // Two by three pixels need 2 * 3 * 4 = 24 bytes, so these 4 cannot fit.
        var sprite = new Sprite("panel", 2, 3, () => new byte[4], pixelsPerUnit: 1);

        var fault = Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
        Assert.Contains("\"panel\"", fault.Message, StringComparison.Ordinal);
    }
}
