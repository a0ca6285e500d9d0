/*
 * Checks how Letterbox fits the 540×960 logical screen into a window, and how it maps window
 * pixels back to logical ones.
 */
using System.Numerics;
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 1920×1080 the ratios are 3.556 and 1.125; the smaller makes the picture 607.5 wide, and
    /// half the 1312.5 left over, 656.25, gives a whole offset of 656.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1, 0, 0)]
    [InlineData(1080, 1920, 2, 0, 0)]
    [InlineData(1920, 1080, 1.125f, 656, 0)]
    [InlineData(540, 1200, 1, 0, 120)]
    [InlineData(271, 480, 0.5f, 0, 0)]
    public void The_screen_is_scaled_by_the_smaller_ratio_and_centred(float width, float height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal((x, y), (box.OffsetX, box.OffsetY));
    }

    /// <summary>
    /// The smaller ratio would be zero or negative here.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 500)]
    [InlineData(-1, 300)]
    public void A_window_without_size_keeps_scale_one(float width, float height)
    {
        Assert.Equal(new Letterbox(1, 0, 0), Letterbox.Fit(width, height));
    }

    /// <summary>
    /// With scale 1.125 and offset 656, x 926 gives 270 / 1.125 = 240, while 1331 gives 600, beyond
    /// the 540 width.
    /// </summary>
    [Theory]
    [InlineData(656, 0, 0, 0, true)]
    [InlineData(926, 540, 240, 480, true)]
    [InlineData(1263, 1079, 539.5556f, 959.1111f, true)]
    [InlineData(300, 540, -316.4444f, 480, false)]
    [InlineData(1331, 540, 600, 480, false)]
    public void The_mouse_maps_back_to_logical_pixels_and_the_bars_are_off_screen(float mx, float my, float lx, float ly, bool onScreen)
    {
        var box = Letterbox.Fit(1920, 1080);

        var logical = box.ToLogical(new Vector2(mx, my));

        Assert.Equal(lx, logical.X, 3);
        Assert.Equal(ly, logical.Y, 3);
        Assert.Equal(onScreen, Letterbox.OnScreen(logical));
    }
}
