/*
 * Asks a motionless bird's Grounded and HitWall directly, without running a frame, so the outcome
 * depends only on the blocks placed and the velocity set. Quiet holds the bird still, while Under
 * and Beside put a small tagged block in the path of a single ray. The theory rows give the tags
 * in the order the rays are tried.
 */
using System.Numerics;
using Liftshot.Game.Modes.Jumper;

namespace Liftshot.Tests.Modes.Jumper;

/// <summary>
/// The two contact tests, each three short rays of which the first that meets anything decides.
/// Thin blocks placed under (or beside) single rays say what each ray meets; "" is nothing.
/// </summary>
public sealed class BirdContactTests
{
    private static readonly Vector2 At = new(0, 10);

    /// <summary>
    /// The first two rows fail although the centre ray would find ground, because an earlier ray
    /// meets a wall. The third passes because ground comes first and the walls after it no longer
    /// count.
    /// </summary>
    [Theory]
    [InlineData("Wall", "", "Ground", false)]
    [InlineData("", "Wall", "Ground", false)]
    [InlineData("Ground", "Wall", "Wall", true)]
    [InlineData("", "Ground", "", true)]
    [InlineData("", "", "Ground", true)]
    [InlineData("", "", "", false)]
    public void Grounded_takes_the_first_of_the_left_right_and_centre_rays_that_meets_anything(string left, string right, string centre, bool grounded)
    {
        var w = Quiet(new BirdWorld(At));
        // The bird's underside is at 10 - 0.4 = 9.6, so the block tops lie at 9.57, a gap of 0.03
        // that the rays must still bridge.
        var y = At.Y - BirdWorld.Half - 0.03f;
        Under(w, left, -BirdWorld.Half, y);
        Under(w, right, BirdWorld.Half, y);
        Under(w, centre, 0, y);

        Assert.Equal(grounded, w.Bird.Grounded());
    }

    [Fact]
    public void Grounded_is_false_while_moving_up_whatever_lies_below()
    {
        var w = Quiet(new BirdWorld(At));
        // The block is one unit high with its centre 0.53 below the bird's underside, which puts
        // its top at the same 0.03 gap.
        w.Block("ground", "Ground", new Vector2(0, At.Y - BirdWorld.Half - 0.53f), new Vector2(2, 1));

        // Even 0.1 upwards is enough to refuse the ground. Sideways speed alone does not matter,
        // as the second half shows with the block unmoved.
        w.Body.Velocity = new Vector2(0, 0.1f);
        Assert.False(w.Bird.Grounded());
        w.Body.Velocity = new Vector2(3, 0);
        Assert.True(w.Bird.Grounded());
    }

    [Theory]
    [InlineData(Direction.Right, "Wall", "", "", true)]
    [InlineData(Direction.Right, "", "Wall", "", true)]
    [InlineData(Direction.Right, "", "", "Wall", true)]
    [InlineData(Direction.Right, "Ground", "Wall", "Wall", false)]
    [InlineData(Direction.Right, "", "Ground", "Wall", false)]
    [InlineData(Direction.Left, "Wall", "", "", true)]
    [InlineData(Direction.Left, "", "", "", false)]
    public void HitWall_takes_the_first_of_the_centre_top_and_bottom_rays_on_the_facing_side(Direction facing, string centre, string top, string bottom, bool hit)
    {
        var w = Quiet(new BirdWorld(At, facing));
        // The near faces stand at x 0.5 or -0.5, which is 0.1 beyond the bird's side.
        var x = (facing == Direction.Right ? 1 : -1) * (BirdWorld.Half + 0.1f);
        Beside(w, centre, x, At.Y);
        Beside(w, top, x, At.Y + BirdWorld.Half);
        Beside(w, bottom, x, At.Y - BirdWorld.Half);

        Assert.Equal(hit, w.Bird.HitWall());
    }

    [Fact]
    public void HitWall_looks_only_the_way_it_faces()
    {
        var w = Quiet(new BirdWorld(At, Direction.Left));
        Beside(w, "Wall", BirdWorld.Half + 0.1f, At.Y);

        Assert.False(w.Bird.HitWall());
    }

    // The tests ask the rays directly: the bird must not step or fall meanwhile.
    private static BirdWorld Quiet(BirdWorld w)
    {
        w.Bird.Enabled = false;
        w.Body.GravityScale = 0;
        return w;
    }

    private static void Under(BirdWorld w, string tag, float x, float top)
    {
        if (tag.Length > 0)
        {
            // The given height is the block's upper face, so the centre goes half its 0.1 height
            // lower. Its 0.1 width is well under the 0.4 between rays, so neighbouring rays miss
            // it.
            w.Block("under", tag, new Vector2(x, top - 0.05f), new Vector2(0.1f, 0.1f));
        }
    }

    private static void Beside(BirdWorld w, string tag, float x, float y)
    {
        if (tag.Length > 0)
        {
            // The sign pushes the centre away from the bird on either side: x 0.5 gives 0.55 and
            // -0.5 gives -0.55, so the near face lies exactly at x.
            w.Block("beside", tag, new Vector2(x + (Math.Sign(x) * 0.05f), y), new Vector2(0.1f, 0.05f));
        }
    }
}
