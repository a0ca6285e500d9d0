/*
 * Checks the aimer that sweeps a single gun's arm from a start angle to an end angle, ends the run
 * when it gets there, and draws the laser. Tests that need frames build a FloorFixture with chosen
 * angles, speed and pause; several use long frames so that the angles come out as round numbers.
 * Changing speed, reversing and converting degrees are tested on the class alone, with no scene.
 */
using System.Numerics;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class AimIndicatorTests
{
    [Fact]
    public void Landing_exactly_on_the_end_angle_ends_the_run_in_that_frame()
    {
        // At 60 degrees a second each half-second frame adds 30: the angle is 60 after two frames
        // and exactly 90 after the third, where reaching the end is enough to finish.
        var f = new Fixture(dt: 0.5f);
        var floor = new FloorFixture(f, startAngle: 0, endAngle: 90, speed: 60);
        f.Frames(2);
        Assert.False(floor.Aimer.holstered);
        Assert.Equal(60, floor.Aimer.currentAngle);
        f.Frames(1);
        Assert.Equal(90, floor.Aimer.currentAngle);
        Assert.True(floor.Aimer.holstered);
        Assert.Equal(1, f.Count("GlobalApi game over triggered"));
    }

    /// <summary>
    /// With no speed the run is over when the angle is not above the end: 10 and 170 are not above
    /// 170, but 170 is above 10. The angle itself stays at the start in all three rows.
    /// </summary>
    [Theory]
    [InlineData(10, 170, true)]
    [InlineData(170, 170, true)]
    [InlineData(170, 10, false)]
    public void A_still_sweep_ends_at_once_only_when_the_end_is_not_below_the_start(float start, float end, bool ends)
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, startAngle: start, endAngle: end, speed: 0);
        f.Frames(30);
        Assert.Equal((ends, start), (floor.Aimer.holstered, floor.Aimer.currentAngle));
    }

    /// <summary>
    /// The increase is added to the size of the speed, so -60 becomes -80. A speed of 0 counts as a
    /// downward sweep and becomes -20.
    /// </summary>
    [Theory]
    [InlineData(60, 80)]
    [InlineData(-60, -80)]
    [InlineData(0, -20)]
    public void Speeding_up_keeps_the_direction_of_the_sweep(float speed, float after)
    {
        var aimer = new AimIndicatorV2 { speed = speed };
        aimer.IncreaseSpeed(20);
        Assert.Equal(after, aimer.speed);
    }

    [Fact]
    public void Reversing_swaps_the_ends_and_negates_the_speed_but_keeps_the_angle()
    {
        var aimer = new AimIndicatorV2 { startAngle = 10, endAngle = 170, speed = 90, currentAngle = 42 };
        aimer.ReverseDirection();
        Assert.Equal((170f, 10f, -90f, 42f), (aimer.startAngle, aimer.endAngle, aimer.speed, aimer.currentAngle));
        // A second reversal must restore the ends and the speed exactly.
        aimer.ReverseDirection();
        Assert.Equal((10f, 170f, 90f), (aimer.startAngle, aimer.endAngle, aimer.speed));
    }

    [Fact]
    public void The_authored_pause_keeps_the_arm_still_and_the_laser_hidden()
    {
        var f = new Fixture(dt: 0.25f);
        var floor = new FloorFixture(f, startAngle: 0, endAngle: 1000, speed: 40, pauseTime: 1.5f);
        // Five quarter-second frames use up 1.25 s of the 1.5 s pause. The sixth finishes it and
        // already moves the arm by 40 * 0.25 = 10 degrees, so no frame is lost in between. The end
        // angle of 1000 keeps the sweep from finishing.
        f.Frames(5);
        Assert.Equal((0f, false), (floor.Aimer.currentAngle, floor.Laser.Enabled));
        f.Frames(1);
        Assert.Equal((10f, true), (floor.Aimer.currentAngle, floor.Laser.Enabled));
        Assert.Equal(10f, floor.Arm.EulerZ, 4);
    }

    [Fact]
    public void A_moving_step_turns_the_arm_and_draws_the_laser_from_muzzle_to_target()
    {
        var f = new Fixture(dt: 0.5f);
        var floor = new FloorFixture(f, startAngle: 0, endAngle: 1000, speed: 180);
        f.Frames(1);
        Assert.Equal(90f, floor.Arm.EulerZ, 4);
        // After a 90 degree turn the muzzle and the target lie straight up, at heights 0.5 and 5.
        // The laser must be drawn after the arm has turned, or its points would lag a frame
        // behind.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0.5f, 0), floor.Laser.GetPosition(0)), 4);
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 5, 0), floor.Laser.GetPosition(1)), 4);
    }

    [Fact]
    public void Once_the_sweep_has_ended_no_frame_moves_the_arm_or_the_laser()
    {
        var f = new Fixture(dt: 0.5f);
        var floor = new FloorFixture(f, startAngle: 0, endAngle: 45, speed: 90);
        // One frame covers 90 * 0.5 = 45 degrees, which is the whole sweep.
        f.Frames(1);
        Assert.True(floor.Aimer.holstered);
        var laser = (floor.Laser.GetPosition(0), floor.Laser.GetPosition(1), floor.Laser.Enabled);
        f.Frames(4);
        Assert.Equal(45, floor.Aimer.currentAngle);
        Assert.Equal(laser, (floor.Laser.GetPosition(0), floor.Laser.GetPosition(1), floor.Laser.Enabled));
        Assert.True(floor.Laser.Enabled);
        // The arm comes to rest at 70 while the aimer's angle stays at 45, so this last turn comes
        // from holstering and not from the sweep.
        Assert.Equal(70f, floor.Arm.EulerZ, 3);
    }

    [Fact]
    public void Degrees_turn_into_unit_vectors()
    {
        Assert.Equal(new Vector2(1, 0), AimIndicatorV2.DegreeToVector2(0));
        var up = AimIndicatorV2.DegreeToVector2(90);
        // Five decimals are compared because the cosine of 90 degrees does not come out as exactly
        // zero in floating point.
        Assert.Equal(0, up.X, 5);
        Assert.Equal(1, up.Y, 5);
    }
}
