/*
 * Checks the player's side of a shot: when a press fires, how it turns the sweep, where the bullet
 * starts and how it flies, and how the gun is holstered. The tests choose the sweep's angles,
 * speed and pause through FloorFixture, run at least one frame so the aimer has moved and the
 * laser is set, and then press or call the player directly. Results come from the aimer, the arm
 * and the bullet's body.
 */
using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class PlayerTests
{
    [Fact]
    public void A_press_while_the_player_is_away_fires_nothing()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Player.Object.SetActive(false);
        floor.Press();
        f.Frames(1);
        // The speed is checked as well as the bullets because a shot also reverses the sweep; 60
        // unchanged means that neither half of it happened.
        Assert.Equal((0, 60f), (floor.Bullets, floor.Aimer.speed));
    }

    [Fact]
    public void Each_shot_fires_a_bullet_and_turns_the_sweep_back_even_during_the_pause()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, startAngle: 10, endAngle: 170, speed: 90, pauseTime: 1);
        f.Frames(1);
        floor.Press();
        // A shot swaps the two end angles and flips the sign of the speed. The second press comes
        // with no frame in between, so it falls inside the one-second pause, and swapping again
        // restores the first values.
        Assert.Equal((170f, 10f, -90f), (floor.Aimer.startAngle, floor.Aimer.endAngle, floor.Aimer.speed));
        floor.Press();
        Assert.Equal((10f, 170f, 90f), (floor.Aimer.startAngle, floor.Aimer.endAngle, floor.Aimer.speed));
        Assert.Equal(2, floor.Bullets);
        Assert.Equal(2, f.Runtime.Audio.Started.Count(n => n == "gunshot"));
    }

    [Fact]
    public void The_bullet_leaves_the_muzzle_along_the_laser_with_its_up_side_forward()
    {
        var f = new Fixture(dt: 0.5f);
        // One frame of 0.5 s at 180 degrees a second turns the arm to 90, straight up. The bullet
        // should then start at (0, 0.5) with velocity (0, 10) and no rotation of its own. The end
        // angle of 1000 keeps the sweep from turning back first.
        var floor = new FloorFixture(f, startAngle: 0, endAngle: 1000, speed: 180);
        f.Frames(1);
        floor.Press();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0.5f, 0), bullet.Transform.Position), 4);
        var v = bullet.Get<RigidBody2D>()!.Velocity;
        Assert.Equal(0, Vector2.Distance(new Vector2(0, 10), v), 4);
        Assert.Equal(0, bullet.Transform.EulerZ, 3);
    }

    [Fact]
    public void A_shot_along_a_laser_of_one_point_stays_still_and_goes_after_its_lifetime()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 10);
        // With both points equal the laser has no direction. The velocity must come out as zero,
        // not as the NaN that normalizing a zero vector gives, and only the two-second lifetime
        // then removes the bullet.
        floor.Laser.SetPosition(1, floor.Laser.GetPosition(0));
        f.Frames(1);
        floor.Press();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Assert.Equal(Vector2.Zero, bullet.Get<RigidBody2D>()!.Velocity);
        f.Seconds(2.1f);
        Assert.False(bullet.Exists);
    }

    [Fact]
    public void Speeding_up_a_backward_sweep_makes_it_faster_backwards()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, speed: -120, endAngle: -1000);
        f.Frames(1);
        floor.Player.IncreaseSpeed();
        // The step of 20 is applied along the sign of the speed: -120 becomes -140, where plainly
        // adding 20 would slow it to -100.
        Assert.Equal(-140f, floor.Player.GetSpeed());
    }

    [Fact]
    public void Holstering_twice_restarts_the_swing_and_keeps_the_gun_down()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Seconds(0.5f);
        floor.Player.HolsterLeftGun();
        f.Seconds(0.5f);
        floor.Player.HolsterLeftGun();
        f.Seconds(0.5f);
        // The first swing would have had a full second by now, the restarted one only half, so the
        // arm must still be short of 70.
        Assert.NotEqual(70f, floor.Arm.EulerZ, 1);
        f.Seconds(0.6f);
        Assert.Equal(70f, floor.Arm.EulerZ, 3);
        Assert.Equal((true, false), (floor.Aimer.holstered, floor.Laser.Enabled));
    }

    [Fact]
    public void The_pain_face_closes_the_eyes()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Player.PainFace();
        Assert.Same(floor.Player.eyesClosedSprite, floor.Player.graphicSr!.Sprite);
    }
}
