/*
 * Traces a shot from the gun through the bullet's contact to the thug's death and the end of the
 * floor, and checks which thugs count as left. Hit presses a gun, finds the new bullet and makes
 * the contact by hand, so no test depends on aim or flight time. Box picks the hit box to touch,
 * and FarWall gives a harmless thing to touch. Many checks read the log, whose lines show both
 * what happened and in which order.
 */
using Liftshot.Game.Modes.Classic;
using Liftshot.Platform.Physics;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class FloorCompletionTests
{
    [Fact]
    public void The_last_thug_completes_the_floor_twice_in_one_contact_and_the_floor_rises_once()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var first = floor.Thug(-2);
        var last = floor.Thug(2);
        // The hub's counters are set by hand to match the two thugs, one on each side; the test
        // expects both at 0 after the second kill.
        floor.Hub.State.leftEnemies = 1;
        floor.Hub.State.rightEnemies = 1;
        f.Frames(1);
        Hit(f, floor, first, "body hit", left: true);
        Assert.Equal(0, f.Count("Floor complete"));
        Assert.False(floor.EndContent.ActiveSelf);
        // Remembers the log's length so that only the lines caused by the last kill are compared,
        // in order.
        var before = f.Log.Lines.Count;
        Hit(f, floor, last, "head hit", left: false);
        Assert.Equal(
            new[] { "Shooing right", "bullet hit something", "Enemy.GotHit() - heashot = True", "Floor complete", "Floor complete", "Incrementing floor" },
            f.Log.Lines.Skip(before));
        // Completion is logged twice, yet the floor goes from 1 to 2 and not to 3: the second
        // report must not raise it again.
        Assert.Equal(2, floor.Hub.State.currentFloor);
        Assert.True(floor.EndContent.ActiveSelf);
        Assert.Equal((0, 0), (floor.Hub.State.leftEnemies, floor.Hub.State.rightEnemies));
        Assert.True(floor.Left.holstered && floor.Right.holstered);
        Assert.False(floor.Left.lr!.Enabled || floor.Right.lr!.Enabled);
        Assert.Equal(2, floor.Count("blood"));
    }

    [Theory]
    [InlineData("head hit", "True")]
    [InlineData("body hit", "False")]
    public void Head_and_body_hits_differ_only_in_the_log_line(string box, string head)
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var thug = floor.Thug(2);
        f.Frames(1);
        // No frame runs after the contact, so the torso still has exactly the upward 5 that the
        // fixture sets in velYAddedWhenHit, before gravity can change it.
        Hit(f, floor, thug, box, left: false, tick: false);
        Assert.Equal(5f, thug.torso!.Velocity.Y);
        f.Frames(1);
        Assert.Contains("Enemy.GotHit() - heashot = " + head, f.Log.Lines);
        Assert.Equal(1, floor.Count("plus one"));
        Assert.True(thug.dead);
        Assert.Equal(Enemy.FaceEmote.Dead, thug.emotion);
        Assert.False(thug.headCollider!.ActiveSelf || thug.bodyCollider!.ActiveSelf);
        Assert.False(thug.anim!.Enabled);
        Assert.Equal("debris", f.Runtime.Layers.NameOf(thug.torso!.Object.Layer));
        Assert.Equal((3f, 0f, 0f), (thug.leftLeg!.GravityScale, thug.rb!.GravityScale, thug.head!.GravityScale));
        // A dead thug's object stays in the scene; ten seconds later it must still exist.
        f.Seconds(10);
        Assert.True(thug.Exists);
    }

    [Fact]
    public void A_bullet_touching_anything_but_a_hit_box_just_disappears()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        f.Frames(1);
        floor.PressLeft();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Contacts.Touch(bullet, FarWall(f));
        f.Frames(1);
        // Compares the whole log, so any further line, such as one from a game-over call, would
        // fail the test.
        Assert.Equal(new[] { "Shooing left", "bullet hit something" }, f.Log.Lines);
        Assert.False(bullet.Exists);
        Assert.Equal(0, floor.Count("blood"));
        Assert.Null(floor.Hub.State.gameOverReason);
    }

    [Fact]
    public void A_second_contact_after_a_hit_is_ignored()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var thug = floor.Thug(2);
        // A second living thug keeps this hit from clearing the floor, which would add effects of
        // its own.
        floor.Thug(-2);
        f.Frames(1);
        floor.PressRight();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Contacts.Touch(bullet, Box(thug, "body hit"));
        // No frame runs between the two touches, so the bullet has had no chance to be cleared
        // away and must itself ignore the second one.
        Contacts.Touch(bullet, FarWall(f));
        Assert.Equal(1, f.Count("bullet hit something"));
        Assert.False(bullet.Get<BoxCollider2D>()!.Enabled);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_bullet_lives_until_its_age_passes_its_time_to_live(int frames, bool alive)
    {
        // With frames of half a second the bullet still exists after four, at 2 seconds, and is
        // gone after the fifth, at 2.5.
        var f = new Fixture(dt: 0.5f);
        var floor = new ClassicFixture(f);
        f.Frames(1);
        floor.PressLeft();
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        f.Frames(frames);
        Assert.Equal(alive, bullet.Exists);
    }

    [Fact]
    public void Only_living_twin_gun_thugs_on_active_objects_count()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var a = floor.Thug(-2);
        floor.Thug(2);
        var away = floor.Thug(1);
        f.Runtime.Spawn(ThugFixture.Build());
        f.Frames(1);
        // Of the four thugs one is switched off, one is marked dead and one is of the one-gun
        // kind, which leaves the thug at 2.
        away.Object.SetActive(false);
        a.dead = true;
        Assert.Equal(1, floor.Hub.State.GetNumberOfEnemiesLeft());
    }

    [Fact]
    public void A_one_gun_floor_has_no_twin_gun_thugs_left()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Runtime.Spawn(ThugFixture.Build());
        f.Frames(1);
        Assert.Equal(0, hub.State.GetNumberOfEnemiesLeft());
    }

    /// <summary>Fires the gun and lets its bullet touch the thug's hit box, as the physics step would.</summary>
    private static void Hit(Fixture f, ClassicFixture floor, Enemy thug, string box, bool left, bool tick = true)
    {
        if (left)
        {
            floor.PressLeft();
        }
        else
        {
            floor.PressRight();
        }
        // The bullet is looked up by name alone, so an earlier one must be gone before the next
        // shot. The frame run at the end sees to that; pass tick as false only to inspect the
        // moment of contact.
        var bullet = f.Runtime.Objects.FindActive("bullet")!;
        Contacts.Touch(bullet, Box(thug, box));
        if (tick)
        {
            f.Frames(1);
        }
    }

    /// <summary>A wall out of every bullet's way, so only the touch the test makes reaches it.</summary>
    private static BoxCollider2D FarWall(Fixture f)
    {
        var wall = Contacts.Wall(f);
        wall.Transform.Position = new System.Numerics.Vector3(50, 50, 0);
        return wall;
    }

    private static BoxCollider2D Box(Enemy thug, string name) =>
        (name == "head hit" ? thug.headCollider : thug.bodyCollider)!.Get<BoxCollider2D>()!;
}
