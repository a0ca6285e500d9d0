/*
 * Checks the arithmetic behind drawing from texture pages, with no window opened. The shelf tests
 * place rectangles in an AtlasShelf and read back positions, the lowest row used and the page
 * height needed. The quad test asks RaylibQuads whether a turned quad can be left out.
 */
using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Backends;

public sealed class AtlasTests
{
    [Fact]
    public void Pictures_fill_a_shelf_left_to_right_then_start_the_next_below_the_tallest_and_never_overlap()
    {
        var shelf = new AtlasShelf(100);
        var placed = new List<(int X, int Y, int W, int H)>();
        // The third picture would end at 120 of 100, so it starts a shelf at y 30, below the
        // tallest so far. The fourth ends exactly at 100 and fits. The fifth needs a shelf at y 90
        // and would end at 140, so it is refused and never listed.
        foreach (var (w, h) in new[] { (40, 10), (40, 30), (40, 20), (60, 60), (50, 50) })
        {
            if (shelf.TryPlace(w, h, out var x, out var y))
            {
                placed.Add((x, y, w, h));
            }
        }

        Assert.Equal([(0, 0, 40, 10), (40, 0, 40, 30), (0, 30, 40, 20), (40, 30, 60, 60)], placed);
        Assert.All(placed, a => Assert.All(placed, b => Assert.True(a == b || !Overlap(a, b))));
    }

    [Theory]
    // Pictures reaching row 0, 100, 129, 300 and 1024 of a 1024 page that starts 128 high.
    [InlineData(0, 128)]
    [InlineData(100, 128)]
    [InlineData(129, 256)]
    [InlineData(300, 512)]
    [InlineData(1024, 1024)]
    public void A_page_is_as_tall_as_the_power_of_two_its_pictures_need(int bottom, int height)
    {
        var shelf = new AtlasShelf(1024);
        if (bottom > 0)
        {
            Assert.True(shelf.TryPlace(10, bottom, out _, out _));
        }

        Assert.Equal(bottom, shelf.Bottom);
        Assert.Equal(height, shelf.HeightNeeded(128));
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    public void A_picture_larger_than_the_page_is_refused(int w, int h)
    {
        Assert.False(new AtlasShelf(100).TryPlace(w, h, out _, out _));
    }

    [Theory]
    [InlineData(270, 480, false)]
    [InlineData(-30, 480, false)]
    [InlineData(-80, 480, true)]
    [InlineData(270, 1050, true)]
    [InlineData(620, -10, true)]
    public void A_quad_is_skipped_only_when_no_turn_of_it_could_reach_the_screen(float x, float y, bool skipped)
    {
        // The diagonal of 40 by 50 is about 64, so at x -80 no corner can reach 0, while at -30
        // even half of it, 32, can.
        var cmd = new DrawCommand { Kind = DrawKind.Quad, Position = new Vector2(x, y), Size = new Vector2(40, 50), Rotation = 45 };

        Assert.Equal(skipped, RaylibQuads.OffScreen(cmd));
    }

    /// <summary>
    /// Strict comparisons let pictures share an edge: one ending at x 40 and one starting there do
    /// not overlap.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
