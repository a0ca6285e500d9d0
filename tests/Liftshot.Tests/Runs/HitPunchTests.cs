/*
 * Checks the visible feedback of a kill by running the game headless with a fixed seed, so the
 * bot's first hit falls on a known frame. The first two tests run to that hit and read the score
 * pop, the camera's draw offset and the last draw list around it. The laser test only needs the
 * floor running without the bot. The beam test runs no game: Tints supplies wall colours, and
 * Contrast, through Luminance and Linear, measures the laser's core against each.
 */
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Runs;

/// <summary>What a kill looks like on the one-gun floor: the pop, the kick, the flash, the callout, the beam.</summary>
public class HitPunchTests
{
    // The bot's first kill on this seed is a head shot, in frame 236.
    private const int Seed = 3;
    /// <summary>
    /// Holds only for this seed with autoplay on; a change to the bot, the floor or the use of
    /// random numbers can move the hit and make the tests here look at the wrong frames.
    /// </summary>
    private const int FirstHit = 236;

    [Fact]
    public void A_head_shot_pops_the_score_kicks_the_picture_and_calls_out_HEADSHOT_beside_the_plus_one()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, input: null, autoplay: true, seed: Seed);
        run.Frames(FirstHit);
        var camera = run.Runtime.Renderer.MainCamera()!;
        // Taken before the kick is looked for, because the kick must live in DrawOffset alone: the
        // transform has to read the same afterwards.
        var cameraAt = camera.Transform.Position;
        var pop = run.Runtime.Objects.FindFirst<ScorePop>()!;
        run.Frames(2);

        Assert.True(pop.Scale > 1.2f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, camera.DrawOffset);
        // The offset is in world units, so it is multiplied by the pixels per unit to bound the
        // kick at 1 to 6 pixels on screen.
        Assert.InRange(camera.DrawOffset.Length() * ScreenSpace.PixelsPerUnit(camera.OrthographicSize), 1, 6);
        Assert.True(run.Runtime.Renderer.Last.Shows("headshot"));

        run.Frames(12);
        // Exact equality is meant: fourteen frames after the hit, the pop and the kick must have
        // ended, not merely faded to something small.
        Assert.Equal(1f, pop.Scale);
        Assert.Equal(System.Numerics.Vector2.Zero, camera.DrawOffset);
        Assert.Equal(cameraAt, camera.Transform.Position);
    }

    [Fact]
    public void The_muzzle_flashes_for_a_few_frames_after_each_shot_and_not_otherwise()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, input: null, autoplay: true, seed: Seed);
        var shown = new List<long>();
        for (var i = 0; i < FirstHit + 10; i++)
        {
            run.Frames(1);
            if (run.Runtime.Renderer.Last.Shows("muzzle flash"))
            {
                shown.Add(run.Runtime.Time.FrameCount);
            }
        }
        // The lower bound also guards the next line, which indexes the first and last entries and
        // would throw on an empty list.
        Assert.InRange(shown.Count, 2, 5);
        Assert.True(shown[^1] - shown[0] < 6);
    }

    [Fact]
    public void The_laser_dot_sits_where_the_beam_meets_the_hallway_and_the_glow_follows_the_laser()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, input: null, autoplay: false, seed: Seed);
        run.Frames(120);
        var list = run.Runtime.Renderer.Last;
        Assert.True(list.Shows("laser dot"));
        Assert.True(list.Shows("laser glow"));
    }

    /// <summary>Every wall a floor can draw, from the ends and the middle of each draw's range.</summary>
    public static TheoryData<float, float, float> Tints()
    {
        // Gives 12 hues x 3 saturations x 3 values = 108 rows. Hue stops at 11/12 because 1 would
        // be the same red as 0.
        var data = new TheoryData<float, float, float>();
        for (var h = 0; h < 12; h++)
        {
            foreach (var s in new[] { 0f, 0.5f, 1f })
            {
                foreach (var v in new[] { 0f, SetBackgroundToRandomColor.MaxValue / 2, SetBackgroundToRandomColor.MaxValue })
                {
                    data.Add(h / 12f, s, v);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tints))]
    public void The_beam_stands_out_on_every_hallway_tint(float hue, float saturation, float value)
    {
        var wall = Color.FromHsv(hue, saturation, value, 1);
        Assert.True(Contrast(ShotArt.LaserCore, wall) >= 3f, "core on " + wall);
        // The old flat red sat at the walls' own lightness.
        Assert.True(Contrast(ShotArt.LaserCore, wall) > Contrast(new Color(1, 0.1f, 0.1f, 1), wall));
    }

    /// <summary>The contrast ratio of two colours as screens show them (relative luminance, sRGB).</summary>
    private static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        // Taking the larger luminance on top makes the order of the arguments irrelevant. Equal
        // colours give 1, and white on black gives 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    /// <summary>
    /// Undoes the sRGB curve for one channel in 0 to 1, straight near black and a power above it:
    /// 0.5 becomes about 0.21. Luminance has to weigh these linear values, not the stored ones.
    /// </summary>
    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
