/*
 * Checks how the start of a contact is told to the objects on both sides. PhysicsScene builds the
 * boxes and bodies and runs frames, while ContactLog listeners write down the names they are told,
 * which Told reads back. The tests cover several contacts in one step, a listener that throws, and
 * handlers or callers that deactivate colliders.
 */
using System.Numerics;

namespace Liftshot.Platform.Tests.Physics;

public sealed class ContactDeliveryTests
{
    [Fact]
    public void Two_contacts_in_one_step_are_both_told_to_both_objects_once()
    {
        var scene = new PhysicsScene();
        // This box spans x from -1.1 to -0.1 and the mover from -0.5 to 0.5, so they overlap by
        // 0.4 from the start; the right box mirrors it.
        var left = scene.Box("left", -0.6f, 0, 1, 1);
        var right = scene.Box("right", 0.6f, 0, 1, 1);
        var mover = scene.Body("mover", 0, 0, 1, 1, b => b.GravityScale = 0);

        scene.Frames(1);

        // Sorted, because the order of two contacts within a step is not part of the check.
        Assert.Equal(new[] { "left", "right" }, PhysicsScene.Told(mover).Order());
        Assert.Equal(new[] { "mover" }, PhysicsScene.Told(left));
        Assert.Equal(new[] { "mover" }, PhysicsScene.Told(right));

        // Further frames must add no second telling of the same contacts.
        scene.Frames(10);

        Assert.Equal(2, PhysicsScene.Told(mover).Count);
        Assert.Single(PhysicsScene.Told(left));
    }

    [Fact]
    public void A_throwing_listener_is_logged_with_its_object_and_the_next_listener_is_still_told()
    {
        var scene = new PhysicsScene();
        // Logging is off so that the two listeners added below are the wall's own, with the
        // throwing one ahead of the other.
        var wall = scene.Box("wall", 0.6f, 0, 1, 1, log: false);
        wall.Add(new ContactLog { Throws = true });
        var next = wall.Add(new ContactLog());
        var mover = scene.Body("mover", 0, 0, 1, 1, b => b.GravityScale = 0);

        scene.Frames(2);

        Assert.Equal(new[] { "mover" }, next.Others);
        Assert.Equal(new[] { "wall" }, PhysicsScene.Told(mover));
        Assert.Equal(
            new[] { "Exception in OnContactBegin of wall (ContactLog): InvalidOperationException: no ammo" },
            scene.Runtime.Log.Lines.Where(l => l.StartsWith("Exception", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_handler_may_change_the_world_because_contacts_are_told_after_the_step()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", 0.6f, 0, 1, 1);
        var mover = scene.Body("mover", 0, 0, 1, 1, b => b.GravityScale = 0);
        // The wall switches itself off from inside its own contact handler.
        wall.Get<ContactLog>()!.DeactivateOnContact = wall;

        scene.Frames(2);

        Assert.Equal(new[] { "wall" }, PhysicsScene.Told(mover));
        Assert.False(wall.ActiveSelf);
        Assert.DoesNotContain(scene.Runtime.Log.Lines, l => l.StartsWith("Exception", StringComparison.Ordinal));
        // The ray runs from x = 3 to x = -2 and would meet the wall first, so hitting the mover
        // shows that the wall has left the physics world.
        Assert.Equal("mover", scene.Physics.Raycast(new Vector2(3, 0), new Vector2(-1, 0), 5)?.Object.Name);
    }

    [Fact]
    public void A_collider_deactivated_by_an_earlier_contact_of_the_same_step_is_not_told()
    {
        var scene = new PhysicsScene();
        var near = scene.Box("near", 2, 0, 0.2f, 2, trigger: true);
        var far = scene.Box("far", 3, 0, 0.2f, 2, trigger: true);
        // The bullet has to reach both triggers within the single frame run below, so that both
        // contacts belong to one step.
        var bullet = scene.Bullet(0, 200);
        near.Get<ContactLog>()!.DeactivateOnContact = far;

        scene.Frames(1);

        // The far trigger's contact is dropped for both sides: neither it nor the bullet hears of
        // it.
        Assert.Equal(new[] { "near" }, PhysicsScene.Told(bullet));
        Assert.Empty(PhysicsScene.Told(far));
    }

    [Fact]
    public void A_deactivated_collider_reports_nothing_more()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("box", 5, 0, 1, 4, trigger: true);
        var bullet = scene.Bullet(0, 30);
        scene.Frames(1);

        // Done while the bullet is still short of the box, whose near face is at x = 4.5.
        box.SetActive(false);
        scene.Frames(30);

        Assert.Empty(PhysicsScene.Told(bullet));
        Assert.Empty(PhysicsScene.Told(box));
        Assert.Null(scene.Physics.Raycast(new Vector2(0, 0), new Vector2(1, 0), 10));

        box.SetActive(true);

        // No frame runs between reactivation and this ray, so the box must be back at once.
        Assert.Equal("box", scene.Physics.Raycast(new Vector2(0, 0), new Vector2(1, 0), 10)?.Object.Name);
    }
}
