using Liftshot.Game.Fx;
using Liftshot.Game.Shared;
using Liftshot.Platform;

namespace Liftshot.Tests.Content;

/// <summary>Every thug stands out on every hallway: the shirts against the walls' tints.</summary>
public class PaletteTests
{
    /// <summary>
    /// The least difference in lightness (Rec. 709 luma, 0 black to 1 white) between any wall
    /// and any shirt: over a quarter of the whole range.
    /// </summary>
    private const float MinContrast = 0.275f;

    [Fact]
    public void Every_shirt_stands_out_on_every_hallway_tint()
    {
        var shirts = ThugLook.ShirtPalette();
        foreach (var wall in AllTints().Append(FloorScenery.AuthoredWall))
        {
            foreach (var shirt in shirts)
            {
                var difference = MathF.Abs(HallwayTint.Luma(wall) - HallwayTint.Luma(shirt));
                Assert.True(difference >= MinContrast, $"shirt {shirt} on wall {wall}: {difference:F3}");
            }
        }
    }

    [Fact]
    public void The_tints_are_opaque_colours_of_every_hue_within_the_band()
    {
        var tints = AllTints().ToList();
        Assert.All(tints, c =>
        {
            Assert.Equal(1, c.a);
            Assert.InRange(HallwayTint.Luma(c), HallwayTint.MinLuma - 1e-4f, HallwayTint.MaxLuma + 1e-4f);
            Assert.All(new[] { c.r, c.g, c.b }, channel => Assert.InRange(channel, 0f, 1f));
        });
        // Reds, greens and blues all come, not only greys.
        Assert.Contains(tints, c => c.r > c.g + 0.2f && c.r > c.b + 0.2f);
        Assert.Contains(tints, c => c.g > c.r + 0.1f && c.g > c.b + 0.1f);
        Assert.Contains(tints, c => c.b > c.r + 0.2f && c.b > c.g + 0.2f);
        // No saturation at all is a plain grey of the band.
        var grey = HallwayTint.FromDraws(0.6f, 0, 0);
        Assert.Equal((grey.r, grey.r), (grey.g, grey.b));
    }

    /// <summary>Every corner and a fine grid of the three draws (hue, saturation, value up to 0.3).</summary>
    private static IEnumerable<Color> AllTints()
    {
        for (var h = 0; h <= 48; h++)
        {
            for (var s = 0; s <= 8; s++)
            {
                for (var v = 0; v <= 6; v++)
                {
                    yield return HallwayTint.FromDraws(h / 48f, s / 8f, HallwayTint.ValueDrawMax * v / 6f);
                }
            }
        }
    }
}
