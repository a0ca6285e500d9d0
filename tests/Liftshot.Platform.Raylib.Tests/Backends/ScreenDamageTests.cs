/*
 * Pins down how ScreenDamage turns the shapes marked in a frame into rectangles of whole cells on
 * a 540 by 960 screen. Each test opens a frame with NextFrame, marks shapes, and calls NextFrame
 * again so that LastFrameAreas reports them. Some tests compare the rectangles with exact values,
 * others rebuild the expected cells or sample points along a line and look for them in the result.
 */
using System.Numerics;
using Liftshot.Platform.Backends;
using Area = Liftshot.Platform.Backends.ScreenDamage.Area;

namespace Liftshot.Platform.Tests.Backends;

public sealed class ScreenDamageTests
{
    /// <summary>
    /// The expected values below fit cells of 32 pixels: 30 rows fill the height of 960, while the
    /// 17th column is cut to 28 pixels by the width of 540.
    /// </summary>
    private const int Cell = ScreenDamage.Cell;

    /// <summary>Damage with the given marks made in one frame, then handed on to the next.</summary>
    private static ScreenDamage MarkedLastFrame(params (float Left, float Top, float Right, float Bottom)[] marks)
    {
        var damage = new ScreenDamage();
        // Marks count for a known frame only when NextFrame came before them; the second call
        // below closes that frame and makes it the last one.
        damage.NextFrame();
        foreach (var (left, top, right, bottom) in marks)
        {
            damage.Mark(left, top, right, bottom);
        }
        damage.NextFrame();
        return damage;
    }

    [Fact]
    public void Nothing_is_known_until_a_whole_frame_was_marked_over_the_layer()
    {
        var damage = new ScreenDamage();
        Assert.False(damage.LastFrameKnown);

        // One call merely opens the first frame, so there is still no finished frame behind it;
        // the second call supplies one, known but empty.
        damage.NextFrame();
        Assert.False(damage.LastFrameKnown);
        damage.NextFrame();
        Assert.True(damage.LastFrameKnown);
        Assert.True(damage.LastFrameAreas().IsEmpty);

        // A frame drawn without the layer (or a kept or lost screen) leaves nothing to go by.
        damage.Forget();
        // Forget puts the count back to the start, so it again takes two calls before the last
        // frame is known.
        damage.NextFrame();
        Assert.False(damage.LastFrameKnown);
        damage.NextFrame();
        Assert.True(damage.LastFrameKnown);
    }

    /// <summary>
    /// Bounds go in as left, top, right, bottom and come out as x, y, width, height. For 530, 950
    /// the first cell is column 16, row 29, and the area is clipped to 540 - 512 = 28 pixels wide.
    /// Bounds that are NaN or infinite give up on cells and take the whole screen.
    /// </summary>
    public static TheoryData<string, (float, float, float, float), (int, int, int, int)> OneShape => new()
    {
        // Widened by a margin, so a shape on a cell's edge takes the cell beside it too.
        { "inside one cell", (40, 40, 50, 50), (Cell, Cell, Cell, Cell) },
        { "on a cell's edge", (Cell, 40, 50, 50), (0, Cell, 2 * Cell, Cell) },
        { "corners in any order", (50, 50, 40, 40), (Cell, Cell, Cell, Cell) },
        { "past the right and bottom edges", (530, 950, 700, 1200), (16 * Cell, 29 * Cell, 540 - (16 * Cell), Cell) },
        { "past the left and top edges", (-300, -300, 10, 10), (0, 0, Cell, Cell) },
        { "not a number", (float.NaN, 0, 10, 10), (0, 0, 540, 960) },
        { "endless", (0, 0, float.PositiveInfinity, 10), (0, 0, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(OneShape))]
    public void A_shape_covers_the_cells_it_may_touch(string because, (float, float, float, float) bounds, (int X, int Y, int Width, int Height) expected)
    {
        // Single also fails when one shape is split into several rectangles.
        var area = Assert.Single(MarkedLastFrame(bounds).LastFrameAreas().ToArray());

        Assert.True(expected == (area.X, area.Y, area.Width, area.Height), $"{because}: {area}");
    }

    [Fact]
    public void Runs_of_cells_join_into_few_rectangles_that_cover_exactly_the_marked_cells()
    {
        // An L and a separate box, overlapping shapes, and a row whose run is wider than the one above.
        var damage = MarkedLastFrame(
            (70, 70, 180, 250),
            (70, 200, 400, 250),
            (300, 700, 380, 760),
            (310, 710, 330, 730),
            (300, 770, 500, 780));

        var areas = damage.LastFrameAreas().ToArray();

        // 17 columns by 30 rows, the last column being the partial one.
        var covered = new bool[17, 30];
        foreach (var a in areas)
        {
            // Comparing the cell's left edge with the area's right edge counts a clipped last
            // column too, which dividing the width by Cell would drop.
            for (var x = a.X / Cell; x * Cell < a.X + a.Width; x++)
            {
                for (var y = a.Y / Cell; y * Cell < a.Y + a.Height; y++)
                {
                    Assert.False(covered[x, y], $"cell ({x}, {y}) copied twice");
                    covered[x, y] = true;
                }
            }
        }
        var expected = new bool[17, 30];
        // The mark at 310, 710 is left out because its cells, columns 9 to 10 of row 22, lie
        // inside those of the box.
        foreach (var (l, t, r, b) in new[] { (70, 70, 180, 250), (70, 200, 400, 250), (300, 700, 380, 760), (300, 770, 500, 780) })
        {
            // The 2 is the margin around a shape. For the first mark 68 / 32 = 2 and 182 / 32 = 5,
            // so it takes columns 2 to 5, and likewise rows 2 to 7.
            for (var x = (l - 2) / Cell; x <= (r + 2) / Cell; x++)
            {
                for (var y = (t - 2) / Cell; y <= (b + 2) / Cell; y++)
                {
                    expected[x, y] = true;
                }
            }
        }
        Assert.Equal(expected, covered);
        // The L's upright, its foot, the box and the wider row below it.
        Assert.Equal(4, areas.Length);
    }

    /// <summary>
    /// Both diagonals, a nearly level line, an upright one drawn from the bottom up, and one that
    /// starts off the screen.
    /// </summary>
    public static TheoryData<float, float, float, float> Segments => new()
    {
        { 0, 0, 539, 959 },
        { 520, 20, 30, 700 },
        { 10, 400, 530, 410 },
        { 270, 900, 270, 100 },
        { -200, -100, 300, 500 },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_slanted_line_takes_a_band_of_cells_around_every_pixel_it_draws(float x0, float y0, float x1, float y1)
    {
        const float Width = 9;
        var damage = new ScreenDamage();
        damage.NextFrame();
        damage.MarkSegment(new Vector2(x0, y0), new Vector2(x1, y1), Width);
        damage.NextFrame();
        var areas = damage.LastFrameAreas().ToArray();

        var start = new Vector2(x0, y0);
        var along = new Vector2(x1, y1) - start;
        // A unit vector at right angles to the line, scaled to half its width, so side -1 and 1
        // land on the two edges and 0 on the middle.
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (Width / 2);
        for (var i = 0; i <= 1000; i++)
        {
            foreach (var side in new[] { -1f, 0, 1 })
            {
                var p = start + (along * (i / 1000f)) + (across * side);
                // Points off the screen have no cell to be copied, so they are not looked for.
                if (p.X >= 0 && p.X < 540 && p.Y >= 0 && p.Y < 960)
                {
                    Assert.Contains(areas, a => p.X >= a.X && p.X < a.X + a.Width && p.Y >= a.Y && p.Y < a.Y + a.Height);
                }
            }
        }
    }

    [Fact]
    public void The_laser_across_the_whole_screen_takes_far_less_than_the_screen()
    {
        var damage = new ScreenDamage();
        damage.NextFrame();
        damage.MarkSegment(new Vector2(0, 0), new Vector2(539, 959), 9);
        damage.NextFrame();

        var copied = 0;
        foreach (var a in damage.LastFrameAreas())
        {
            copied += a.Width * a.Height;
        }

        // A bounding box of this diagonal would be the full 518400 pixels; the limit of a quarter,
        // 129600, demands a band that follows the line.
        Assert.InRange(copied, 1, 540 * 960 / 4);
    }

    [Fact]
    public void Only_the_last_frame_counts()
    {
        var damage = MarkedLastFrame((40, 40, 50, 50));
        damage.Mark(300, 300, 310, 310);
        damage.NextFrame();

        // 298 / 32 and 312 / 32 are both 9, so the new mark takes one cell, and the cell at column
        // 1, row 1 from the frame before is gone.
        Assert.Equal([new Area(9 * Cell, 9 * Cell, Cell, Cell)], damage.LastFrameAreas().ToArray());
    }
}
