/*
 * Checks what ends a bullet's flight: its age, a hit box, or contact with something else. A test
 * builds a FloorFixture on a Fixture, runs one frame before pressing the shoot button, and then
 * picks up the live object named "bullet". From there it either lets frames pass or hands the
 * bullet contacts directly through Contacts.Touch. The outcome is read from the log lines, the
 * bullet's Exists flag and the state the hub holds.
 */
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class BulletTests
{
    /// <summary>
    /// With steps of 0.5 s, four frames make exactly 2.0 s and the bullet still lives; the fifth
    /// makes 2.5 s and it is gone. The limit is therefore strict: reaching two seconds is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_bullet_lives_until_its_time_alive_passes_two_seconds(int frames, bool alive)
    {
        var f = new Fixture(dt: 0.5f);
        var floor = new FloorFixture(f, pauseTime: 100);
        f.Frames(1);
        floor.Press();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        f.Frames(frames);
        Assert.Equal(alive, bullet.Exists);
        // Running out of time is not a miss, so a bullet that expires must not end the run.
        Assert.DoesNotContain("GlobalApi game over triggered", f.Log.Lines);
    }

    [Fact]
    public void A_hit_box_first_then_a_wall_in_the_same_step_is_one_kill_and_no_game_over()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        var thug = f.Runtime.Spawn(ThugFixture.Build());
        var wall = Contacts.Wall(f);
        f.Frames(1);
        floor.Press();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        // Both contacts arrive before another frame runs, so the bullet is touched again after it
        // has already killed. The single "bullet hit something" line shows that the second contact
        // is dropped.
        Contacts.Touch(bullet, HitBox(thug, "head hit"));
        Contacts.Touch(bullet, wall);
        f.Frames(1);
        Assert.Equal(1, f.Count("bullet hit something"));
        Assert.Equal(0, f.Count("GlobalApi game over triggered"));
        Assert.True(thug.Get<EnemyV2>()!.dead);
        Assert.False(bullet.Exists);
        Assert.False(bullet.Get<BoxCollider2D>()!.Enabled);
        Assert.NotNull(f.Runtime.Objects.FindActive("blood"));
    }

    [Fact]
    public void A_bullet_touching_anything_else_ends_the_run_and_is_gone()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        var wall = Contacts.Wall(f);
        f.Frames(1);
        floor.Press();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Contacts.Touch(bullet, wall);
        f.Frames(1);
        // The whole log is compared, in order, so a new line logged anywhere between building the
        // fixture and this point breaks the test.
        Assert.Equal(new[] { "bullet hit something", "GlobalApi game over triggered", "GameState SetGameOverReason", "GameState TriggerGameOverSequence" }, f.Log.Lines);
        Assert.Equal("A true professional never misses!", floor.Hub.State.gameOverReason);
        Assert.False(bullet.Exists);
        Assert.False(floor.ShootImage.Enabled);
    }

    [Fact]
    public void Two_walls_in_one_step_end_the_run_twice()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        var wall = Contacts.Wall(f);
        f.Frames(1);
        floor.Press();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Contacts.Touch(bullet, wall);
        Contacts.Touch(bullet, wall);
        // Unlike a kill, a wall does not make the bullet deaf to the next contact. The count is
        // read without running a frame, so each touch is handled at once.
        Assert.Equal(2, f.Count("GlobalApi game over triggered"));
    }

    /// <summary>
    /// Looks below each direct child of the thug and returns the collider of the first match. A
    /// name found nowhere throws with that name, so a renamed hit box fails here and not later on a
    /// null.
    /// </summary>
    private static BoxCollider2D HitBox(SceneObject thug, string name)
    {
        foreach (var c in thug.Transform.Children)
        {
            var box = c.Object.FindChild(name);
            if (box != null)
            {
                return box.Get<BoxCollider2D>()!;
            }
        }
        throw new InvalidOperationException(name);
    }
}
