/*
 * Checks drawing on a small pixel canvas: clipping at its edges, blending, shading, character
 * pictures and snapshots as sprites. Shapes are compared through Picture, which turns the canvas
 * into rows of marks, while colours are compared as raw bytes, four to a pixel in R, G, B, A
 * order.
 */
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Rendering;

public sealed class PixelCanvasTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    [Theory]
    [InlineData("fill", "##./##./...")]
    [InlineData("ellipse", "##./##./...")]
    [InlineData("stamp", ".../.../..#")]
    [InlineData("scaled", "##./##./...")]
    [InlineData("outline", "##./#../...")]
    public void Drawing_over_the_edges_keeps_what_falls_inside(string how, string expected)
    {
        var c = new PixelCanvas(3, 3);
        var dot = new PixelCanvas(2, 2);
        dot.Fill(0, 0, 2, 2, Red);
        switch (how)
        {
            // Four pixels from -2 cover -2 to 1, so only columns and rows 0 and 1 land on the
            // canvas.
            case "fill": c.Fill(-2, -2, 4, 4, Red); break;
            case "ellipse": c.FillEllipse(-1, -1, 3, 3, Red); break;
            case "stamp": c.Stamp(dot, 2, 2); break;
            // The two-pixel dot at twice its size is four wide, and from -2 it leaves the same
            // corner as the fill.
            case "scaled": c.StampScaled(dot.ToSprite("dot", 1), -2, -2, 2); break;
            // The outline takes the neighbours to the right and below but not the diagonal one,
            // hence the gap at (1, 1).
            case "outline": c.Set(0, 0, Red); c.Outline(Blue); break;
        }
        Assert.Equal(expected, Picture(c));
    }

    [Fact]
    public void A_see_through_colour_lays_over_what_is_there()
    {
        var c = new PixelCanvas(2, 1);
        c.Set(0, 0, Blue);
        c.Blend(0, 0, Red.WithAlpha(0.5f));
        c.Blend(1, 0, Red.WithAlpha(0.5f));
        c.Blend(5, 0, Red);
        // Half red over opaque blue mixes to 128, 0, 128 and stays opaque; over a clear pixel red
        // keeps its full colour at alpha 128. The blend at x = 5 is off the canvas and changes
        // nothing.
        Assert.Equal([128, 0, 128, 255, 255, 0, 0, 128], c.Bytes.ToArray());
    }

    [Fact]
    public void Shading_recolours_drawn_pixels_only_and_keeps_their_alpha()
    {
        var c = new PixelCanvas(2, 1);
        c.Set(0, 0, Red.WithAlpha(0.5f));
        c.Shade(-1, 0, 4, 1, Blue);
        Assert.Equal([0, 0, 255, 128, 0, 0, 0, 0], c.Bytes.ToArray());
    }

    [Fact]
    public void Blit_draws_the_characters_its_palette_knows()
    {
        var c = new PixelCanvas(4, 1);
        // Characters without a palette entry still take up a column, and the last one falls past
        // the width of 4.
        c.Blit(0, 0, ["rxé b"], new Dictionary<char, Color> { ['r'] = Red, ['é'] = Blue, ['b'] = Blue });
        Assert.Equal("#.#.", Picture(c));
    }

    [Fact]
    public void A_sprite_keeps_its_picture_when_the_canvas_is_drawn_on_afterwards()
    {
        var c = new PixelCanvas(2, 1);
        c.Set(0, 0, Red);
        var first = c.ToSprite("first", 1);
        c.Set(1, 0, Blue);
        var second = c.ToSprite("second", 1);
        // Wiping the canvas shows that both sprites hold their own pixels, each as they stood when
        // it was made.
        c.Fill(0, 0, 2, 1, Color.clear);

        Assert.Equal([255, 0, 0, 255, 0, 0, 0, 0], first.Pixels);
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], second.Pixels);
    }

    private static string Picture(PixelCanvas c)
    {
        var rows = new List<string>();
        for (var y = 0; y < c.Height; y++)
        {
            var row = string.Empty;
            for (var x = 0; x < c.Width; x++)
            {
                row += c.IsOpaque(x, y) ? '#' : '.';
            }
            rows.Add(row);
        }
        return string.Join('/', rows);
    }
}
