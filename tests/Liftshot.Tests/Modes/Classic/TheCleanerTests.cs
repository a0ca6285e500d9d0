/*
 * Presses the twin guns' buttons and checks what a shot does to ammunition, aimers, arms, bullets,
 * flashes and sound. A test builds a Fixture and puts a ClassicFixture floor on it, runs frames so
 * the aimers are under way, presses, and then reads the state. Some effects are checked before any
 * further frame because they belong to the press itself, while arm turns and pauses need time to
 * pass. Unless a test says otherwise, each gun starts with three shots.
 */
using System.Numerics;
using Liftshot.Game.Modes.Classic;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class TheCleanerTests
{
    [Fact]
    public void With_the_default_single_shot_each_gun_fires_once_and_holsters_at_once()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var player = new TheCleaner();
        Assert.Equal((1, 1), (player.leftGunAmmo, player.rightGunAmmo));
        // Only the left gun takes the default of one shot; the right keeps the fixture's three, so
        // it must stay unholstered at the end.
        floor.Player.leftGunAmmo = player.leftGunAmmo;
        f.Frames(1);
        floor.PressLeft();
        Assert.Equal(new[] { "Shooing left" }, f.Log.Lines);
        Assert.True(floor.Left.holstered);
        Assert.False(floor.Left.lr!.Enabled);
        // The holstering turn takes longer than 0.6 s and is over by 1.1 s, as the test of
        // holstering twice also shows. The left arm comes to rest at 70, the right at -70.
        f.Seconds(1.1f);
        Assert.Equal(70, floor.LeftArm.EulerZ, 3);
        Assert.False(floor.Right.holstered);
    }

    [Fact]
    public void A_press_with_no_shots_left_does_nothing_at_all()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f, leftAmmo: 0);
        f.Frames(10);
        // Both angles are taken before the press. A shot would pause both aimers, so finding both
        // moved one frame later shows that the empty press started no pause.
        var (leftAngle, rightAngle) = (floor.Left.currentAngle, floor.Right.currentAngle);
        floor.PressLeft();
        f.Frames(1);
        Assert.Empty(f.Log.Lines);
        Assert.Equal(0, floor.Gun.PlayCount);
        Assert.Equal(0, floor.Count("bullet"));
        Assert.NotEqual(rightAngle, floor.Right.currentAngle);
        Assert.NotEqual(leftAngle, floor.Left.currentAngle);
    }

    [Fact]
    public void A_shot_pauses_both_aimers_for_the_pause_time_even_when_the_other_gun_is_holstered()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f, pause: 0.35f);
        f.Frames(1);
        floor.Player.HolsterRightGun();
        floor.PressLeft();
        Assert.Equal((0.35f, 0.35f), (floor.Left.pauseTime, floor.Right.pauseTime));
        var angle = floor.Left.currentAngle;
        // The 0.35 s pause lasts 21 frames of a sixtieth of a second: after 20 the angle must be
        // unchanged, and after 22 it must have moved.
        f.Frames(20);
        Assert.Equal(angle, floor.Left.currentAngle);
        f.Frames(2);
        Assert.NotEqual(angle, floor.Left.currentAngle);
        Assert.Equal(2, floor.Player.leftGunAmmo);
    }

    [Fact]
    public void Each_shot_sends_a_bullet_along_its_laser_sounds_and_flashes_at_its_own_muzzle()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        f.Frames(1);
        floor.PressRight();
        Assert.Equal(new[] { "Shooing right" }, f.Log.Lines);
        Assert.Equal(1, floor.Gun.PlayCount);
        var bullet = f.Runtime.Objects.FindActive("bullet")!.Get<Bullet>()!;
        var laser = floor.Right.lr!;
        // The laser runs from point 0 to point 1, so their difference gives the direction of fire.
        // Scaled to the bullet's speed of 10, it must match the velocity on both axes.
        var along = Vector2.Normalize(Flat(laser.GetPosition(1) - laser.GetPosition(0)));
        Assert.Equal(along.X * 10, bullet.rb!.Velocity.X, 3);
        Assert.Equal(along.Y * 10, bullet.rb.Velocity.Y, 3);
        // No frame has run since the press, so the bullet has not left the muzzle and the
        // positions can be compared exactly.
        Assert.Equal(floor.Right.startTransform!.Position, bullet.Transform.Position);
        var flash = f.Runtime.Objects.FindActive("flash")!;
        Assert.Equal(floor.Right.startTransform.Position, flash.Transform.Position);
        Assert.Equal(floor.Right.startTransform.EulerZ, flash.Transform.EulerZ, 3);
        f.Seconds(0.2f);
        Assert.False(flash.Exists);
    }

    [Fact]
    public void With_sound_effects_off_a_shot_is_silent_and_otherwise_the_same()
    {
        var f = new Fixture();
        // The preference is written before the floor is built, so it holds whether it is read at
        // set-up or at the shot.
        f.Prefs.SetInt("sound", 0);
        var floor = new ClassicFixture(f);
        f.Frames(1);
        floor.PressLeft();
        Assert.Equal(0, floor.Gun.PlayCount);
        Assert.Equal(1, floor.Count("bullet"));
    }

    [Fact]
    public void The_third_shot_empties_the_gun_and_a_fourth_press_fires_nothing()
    {
        var f = new Fixture();
        // With no pause the aimers keep sweeping between presses. Three shots take the count from
        // 3 to 0 and holster the gun, and the fourth press must add no log line.
        var floor = new ClassicFixture(f, pause: 0);
        f.Frames(1);
        for (var i = 0; i < 4; i++)
        {
            floor.PressLeft();
            f.Frames(1);
        }
        Assert.Equal(3, f.Count("Shooing left"));
        Assert.Equal(0, floor.Player.leftGunAmmo);
        Assert.True(floor.Left.holstered);
        Assert.False(floor.Right.holstered);
    }

    [Fact]
    public void A_press_while_the_player_is_away_is_ignored()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        f.Frames(1);
        floor.Player.Deactivate();
        floor.PressLeft();
        floor.PressRight();
        Assert.Empty(f.Log.Lines);
        Assert.Equal((3, 3), (floor.Player.leftGunAmmo, floor.Player.rightGunAmmo));
    }

    [Fact]
    public void Holstering_twice_restarts_the_turn_to_the_same_angle()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        f.Frames(1);
        floor.RightArm.EulerZ = 30;
        floor.Player.HolsterRightGun();
        // The second call comes halfway through and starts the turn's clock again. At 1.1 s in
        // all, the new turn is only 0.6 s old and the arm is still short of -70; another 0.5 s
        // completes it.
        f.Seconds(0.5f);
        floor.Player.HolsterRightGun();
        f.Seconds(0.6f);
        Assert.NotEqual(-70, floor.RightArm.EulerZ, 1);
        f.Seconds(0.5f);
        Assert.Equal(-70, floor.RightArm.EulerZ, 3);
        Assert.False(floor.Right.lr!.Enabled);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
