/*
 * Drives the bird through its states: standing, jumping, stuck to a wall, sliding down it and
 * pounding. Jump and Pound stand in for the player's presses; a jump takes effect in the next
 * physics step, whereas a pound sets the velocity at once. BirdWorld supplies the shaft and runs
 * the frames, and its probe keeps the velocity, gravity and state of each step before the world
 * moves the body. Most checks therefore read the probe's last step and not the body.
 */
using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Game.Modes.Jumper;
using static Liftshot.Game.Modes.Jumper.Bird;

namespace Liftshot.Tests.Modes.Jumper;

public sealed class BirdTests
{
    [Fact]
    public void Each_jump_in_a_row_pushes_one_unit_a_second_harder_sideways()
    {
        var w = BirdWorld.Standing();

        w.Bird.Jump();
        // The press fixes this jump's push at 6 and raises the force to 7 straight away, ready for
        // the next one. The launch itself shows only after a step.
        Assert.Equal(7, w.Bird.jumpForceX);
        w.Frames(1);
        Assert.Equal(new Vector2(6, 12), w.Probe.LastVelocity);
        Assert.Equal(State.Jumping, w.Bird.currentState);

        // Five frames are too few to land, so the raised force is kept and the next push is 7,
        // then 8.
        w.Frames(5);
        w.Bird.Jump();
        w.Frames(1);
        Assert.Equal(new Vector2(7, 12), w.Probe.LastVelocity);

        w.Frames(5);
        w.Bird.Jump();
        w.Frames(1);
        Assert.Equal(new Vector2(8, 12), w.Probe.LastVelocity);
        // The count starts at 1 and goes up once for each jump carried out, so three jumps leave
        // 4.
        Assert.Equal(4, w.Bird.currentJump);
    }

    [Fact]
    public void Several_presses_before_a_step_make_one_jump_with_the_last_force()
    {
        var w = BirdWorld.Standing();

        w.Bird.Jump();
        w.Bird.Jump();
        w.Frames(1);

        // The first press would push with 6, but the second replaces it with 7. Both raise the
        // force, to 8, while the count goes up only once because a single step carried out the
        // jump.
        Assert.Equal(new Vector2(7, 12), w.Probe.LastVelocity);
        Assert.Equal(8, w.Bird.jumpForceX);
        Assert.Equal(2, w.Bird.currentJump);
    }

    [Fact]
    public void The_sideways_push_starts_over_on_the_first_step_spent_on_the_ground()
    {
        var w = BirdWorld.Standing();
        w.Bird.Jump();
        w.Frames(10);
        w.Bird.Pound();
        w.Until(State.Grounded);
        // The landing step itself leaves the force raised; the next one resets it.
        Assert.Equal(7, w.Bird.jumpForceX);

        w.Frames(1);

        Assert.Equal(6, w.Bird.jumpForceX);
        // On the ground the bird is held with no velocity and no gravity.
        Assert.Equal((Vector2.Zero, 0f, State.Grounded), w.Probe.Steps[^1]);
    }

    [Fact]
    public void Without_bouncing_a_wall_stops_it_turns_it_holds_it_then_slides_it_down_to_the_ground()
    {
        var w = BirdWorld.Standing();
        w.Bird.Jump();
        w.Frames(1);

        w.Until(State.JustHitWall);
        var stuckAt = w.Position;
        Assert.Equal(Vector2.Zero, w.Probe.LastVelocity);
        Assert.Equal(Direction.Left, w.Facing.direction);
        // Sticking to the wall puts the jump count back to 1, and the facing already points away
        // from the wall for the next jump.
        Assert.Equal(1, w.Bird.currentJump);
        Assert.Contains("Bird stuck to a wall", w.Log.Lines);

        // One second of physics steps, without gravity and without moving.
        w.Frames(59);
        Assert.Equal(State.JustHitWall, w.Bird.currentState);
        Assert.Equal(0f, w.Body.GravityScale);
        Assert.True(Vector2.Distance(stuckAt, w.Position) < 0.001f, "it drifted to " + w.Position);
        // These two bring the wait to 61 frames, just past the one-second hold; 59 were still
        // inside it.
        w.Frames(2);
        Assert.Equal(State.SlidingDownWall, w.Bird.currentState);
        Assert.Equal(new Vector2(0, -10), w.Probe.LastVelocity);

        w.Until(State.Grounded);
        Assert.Equal(stuckAt.X, w.Position.X, 3);
        Assert.InRange(w.Position.Y - BirdWorld.Half, 0f, 0.05f);
    }

    [Fact]
    public void With_bouncing_a_wall_mirrors_the_sideways_speed_and_the_facing_and_it_flies_on()
    {
        var w = BirdWorld.Standing();
        w.Bird.bouncesOffWalls = true;
        w.Bird.Jump();

        w.Until(State.Jumping);
        // The limit of 120 frames, two seconds, lets a bird that never turns fail at the facing
        // check below instead of looping for ever.
        for (var i = 0; i < 120 && w.Facing.direction == Direction.Right; i++)
        {
            w.Frames(1);
        }

        Assert.Equal(Direction.Left, w.Facing.direction);
        // Only the sideways speed is compared, since gravity has been changing the vertical one.
        Assert.Equal(-6, w.Probe.LastVelocity.X, 3);
        Assert.Equal(State.Jumping, w.Bird.currentState);
        // The count is still that of the one jump: a bounce, unlike sticking, does not start it
        // over.
        Assert.Equal(2, w.Bird.currentJump);
        Assert.True(w.Position.X < BirdWorld.WallX - BirdWorld.Half, "it went into the wall");
    }

    [Theory]
    [InlineData(State.JustHitWall)]
    [InlineData(State.SlidingDownWall)]
    public void A_jump_from_the_wall_leaves_it_the_other_way_at_the_starting_push(State on)
    {
        var w = BirdWorld.DrivenTo(on);
        w.Frames(1);

        w.Bird.Jump();
        w.Frames(1);

        // The bird hangs on the right wall facing left, so the push is negative. It is 6 and not
        // the 7 that the first jump left behind, so the wall has reset the force.
        Assert.Equal(new Vector2(-6, 12), w.Probe.LastVelocity);
        Assert.Equal(State.Jumping, w.Bird.currentState);
    }

    [Fact]
    public void A_pound_in_the_air_falls_at_twenty_leaving_an_after_image_every_tenth_of_a_second_until_it_lands()
    {
        var w = new BirdWorld(new Vector2(0, 8));
        w.Frames(1);
        var images = new List<(long Frame, float Y)>();
        var seen = new HashSet<FadeOutImage>();
        var found = new List<FadeOutImage>();
        // An after-image lives for 0.3 s and is found again in several frames. The set lets each
        // one through once, so the frame and height noted are those of its first appearance.
        void Collect()
        {
            w.Runtime.Objects.FindAll(found);
            foreach (var f in found)
            {
                if (seen.Add(f))
                {
                    images.Add((w.Runtime.Time.FrameCount, f.Transform.Position.Y));
                }
            }
        }

        w.Bird.Pound();
        Assert.Equal(new Vector2(0, -20), w.Body.Velocity);
        Assert.True(w.Trail.Enabled);
        w.Until(State.Grounded, Collect);
        var landed = images.Count;
        // Another half second would show any image left after landing.
        w.Frames(30, Collect);

        Assert.All(w.Probe.Steps.Where(s => s.State == State.Pound), s => Assert.Equal(new Vector2(0, -20), s.Velocity));
        Assert.False(w.Trail.Enabled);
        Assert.Equal(landed, images.Count);
        // The fall from 8 to 0.4 is 7.6 units, or 0.38 s at 20 a second, which leaves room for
        // three or four images a tenth of a second apart.
        Assert.InRange(images.Count, 3, 4);
        for (var i = 1; i < images.Count; i++)
        {
            // A tenth of a second is six frames of a sixtieth, and at speed 20 the bird falls two
            // units in that time.
            Assert.Equal(6, images[i].Frame - images[i - 1].Frame);
            // Two units apart while it falls; the last may be left where it met the floor.
            if (images[i].Y > 1)
            {
                Assert.Equal(-2f, images[i].Y - images[i - 1].Y, 2);
            }
        }
    }

    [Theory]
    [InlineData(State.Grounded)]
    [InlineData(State.JustHitWall)]
    [InlineData(State.SlidingDownWall)]
    public void A_pound_anywhere_but_in_the_air_does_nothing(State on)
    {
        var w = BirdWorld.DrivenTo(on);
        var velocity = w.Body.Velocity;

        w.Bird.Pound();

        Assert.Equal(on, w.Bird.currentState);
        Assert.Equal(velocity, w.Body.Velocity);
        Assert.False(w.Trail.Enabled);
    }

    [Fact]
    public void A_jump_during_a_pound_takes_over_and_the_trail_runs_on_until_the_next_landing()
    {
        var w = new BirdWorld(new Vector2(0, 6));
        w.Frames(1);
        w.Bird.Pound();
        // Three frames at 20 a second lower the bird by about one unit from 6, so it is still in
        // the air when it jumps.
        w.Frames(3);

        w.Bird.Jump();
        w.Frames(1);

        Assert.Equal(State.Jumping, w.Bird.currentState);
        // The sideways push is the starting 6: the pound has not raised it as a jump would.
        Assert.Equal(new Vector2(6, 12), w.Probe.LastVelocity);
        Assert.True(w.Trail.Enabled);
    }
}
