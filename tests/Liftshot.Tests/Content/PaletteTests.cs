using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Content;

/// <summary>
/// Every thug keeps his shape on every hallway: the walls are dark (brightness up to 0.3, so a
/// black wall too), and each shirt, tinted as the floor tints it, shows its edge against the wall
/// and its folds against itself by the cloth's own light laid over it, pixel by pixel as drawn.
/// </summary>
public class PaletteTests
{
    /// <summary>The least difference in lightness (Rec. 709 luma, 0 black to 1 white) between a shirt's edge and the wall behind it.</summary>
    private const float MinEdgeContrast = 0.1f;

    /// <summary>The least difference in lightness between a fold and the plain cloth beside it.</summary>
    private const float MinFoldContrast = 0.05f;

    public static TheoryData<string> Cloths() => ["torso", "arm"];

    [Theory]
    [MemberData(nameof(Cloths))]
    public void Every_shirt_shows_its_edge_and_folds_on_every_hallway_tint(string cloth)
    {
        var (picture, light) = cloth == "torso"
            ? (ThugArt.Torso("torso"), ThugArt.TorsoLight("torso light"))
            : (ThugArt.Arm("arm"), ThugArt.ArmLight("arm light"));
        foreach (var wall in DarkWalls().Append(FloorScenery.AuthoredWall))
        {
            foreach (var shirt in ThugLook.ShirtPalette())
            {
                var (edge, folds) = Contrasts(picture, light, shirt, wall);
                Assert.True(edge >= MinEdgeContrast, $"{cloth} edge of shirt {shirt} on wall {wall}: {edge:F3}");
                Assert.True(folds >= MinFoldContrast, $"{cloth} folds of shirt {shirt} on wall {wall}: {folds:F3}");
            }
        }
    }

    [Fact]
    public void A_black_shirt_without_its_light_would_be_a_flat_shape_on_a_black_wall()
    {
        var torso = ThugArt.Torso("torso");
        var none = new Sprite("none", torso.Width, torso.Height, new byte[torso.Pixels.Length], torso.PixelsPerUnit);

        var (edge, folds) = Contrasts(torso, none, new Color(0, 0, 0, 1), new Color(0, 0, 0, 1));

        Assert.Equal(0, edge, 3);
        Assert.Equal(0, folds, 3);
    }

    [Fact]
    public void The_shirts_are_the_floor_s_own_five()
    {
        Assert.Equal(
            [new Color(0, 0, 0, 1), new Color(1, 1, 1, 1), new Color(0, 0, 0, 1), new Color(0, 0, 1, 1), new Color(0, 1, 1, 1)],
            ThugLook.ShirtPalette());
    }

    /// <summary>
    /// The least difference between any edge pixel (one beside a clear pixel) and the wall, and
    /// the least between the mean of the fold pixels and the mean of the plain cloth, drawn over
    /// the wall with the shirt's tint and the light laid on top.
    /// </summary>
    private static (float Edge, float Folds) Contrasts(Sprite cloth, Sprite light, Color shirt, Color wall)
    {
        var wallLuma = HallwayTint.Luma(wall);
        var edge = float.MaxValue;
        var (folds, foldCount, plain, plainCount) = (0f, 0, 0f, 0);
        for (var y = 0; y < cloth.Height; y++)
        {
            for (var x = 0; x < cloth.Width; x++)
            {
                var grey = Pixel(cloth, x, y);
                if (grey.a < 0.5f)
                {
                    continue;
                }
                var seen = Over(Over(wall, new Color(grey.r * shirt.r, grey.g * shirt.g, grey.b * shirt.b, grey.a)), Pixel(light, x, y));
                var luma = HallwayTint.Luma(seen);
                if (BesideClear(cloth, x, y))
                {
                    edge = MathF.Min(edge, MathF.Abs(luma - wallLuma));
                }
                else if (grey.r > 0.99f)
                {
                    (plain, plainCount) = (plain + luma, plainCount + 1);
                }
                else if (grey.r > 0.5f)
                {
                    (folds, foldCount) = (folds + luma, foldCount + 1);
                }
            }
        }
        return (edge, MathF.Abs((folds / foldCount) - (plain / plainCount)));
    }

    private static bool BesideClear(Sprite s, int x, int y) =>
        Pixel(s, x - 1, y).a < 0.5f || Pixel(s, x + 1, y).a < 0.5f || Pixel(s, x, y - 1).a < 0.5f || Pixel(s, x, y + 1).a < 0.5f;

    private static Color Pixel(Sprite s, int x, int y)
    {
        if (x < 0 || y < 0 || x >= s.Width || y >= s.Height)
        {
            return Color.clear;
        }
        var i = ((y * s.Width) + x) * 4;
        return new Color(s.Pixels[i] / 255f, s.Pixels[i + 1] / 255f, s.Pixels[i + 2] / 255f, s.Pixels[i + 3] / 255f);
    }

    private static Color Over(Color under, Color top) => new(
        (top.r * top.a) + (under.r * (1 - top.a)),
        (top.g * top.a) + (under.g * (1 - top.a)),
        (top.b * top.a) + (under.b * (1 - top.a)),
        1);

    /// <summary>Every corner and a fine grid of the floor's three draws: hue, saturation, brightness up to 0.3.</summary>
    private static IEnumerable<Color> DarkWalls()
    {
        for (var h = 0; h <= 48; h++)
        {
            for (var s = 0; s <= 8; s++)
            {
                for (var v = 0; v <= 6; v++)
                {
                    yield return Color.FromHsv(h / 48f, s / 8f, SetBackgroundToRandomColor.MaxValue * v / 6f, 1);
                }
            }
        }
    }
}
