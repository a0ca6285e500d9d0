/*
 * Tests `JointRestart.Clear` directly on Aether objects, without a runtime or scene. `Swung`
 * builds a pin that carries impulses, and `Leave` takes the pin and both its bodies out of the
 * world. One test clears after `Leave` and expects zero reactions; the other removes only the pin
 * and expects a refusal that changes nothing.
 */
using Liftshot.Platform.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>The restart gives a kept engine joint a new joint's zero impulses, and only once its bodies have left their world.</summary>
public sealed class JointRestartTests
{
    /// <summary>A box hanging from a fixed one by a pin, swung for a while so the pin carries impulses.</summary>
    private static (World World, RevoluteJoint Pin) Swung()
    {
        var world = new World(new AVector2(0, -9.81f));
        var hook = world.CreateBody(new AVector2(0, 2), 0, BodyType.Static);
        var box = world.CreateBody(new AVector2(1, 2), 0, BodyType.Dynamic);
        box.CreateRectangle(0.4f, 0.4f, 1, AVector2.Zero);
        // The two anchors are in each body's own space and name the same world point, (0, 2), so
        // the pin starts without any gap to close.
        var pin = new RevoluteJoint(hook, box, new AVector2(0, 0), new AVector2(-1, 0));
        world.Add(pin);
        for (var i = 0; i < 30; i++)
        {
            world.Step(1 / 60f);
        }
        return (world, pin);
    }

    /// <summary>
    /// Takes the pin out first, then the box's fixtures, then both bodies. The hook was given no
    /// fixture, so only the second body needs stripping.
    /// </summary>
    private static void Leave(World world, RevoluteJoint pin)
    {
        var (a, b) = (pin.BodyA, pin.BodyB);
        world.Remove(pin);
        while (b.FixtureList.Count > 0)
        {
            b.Remove(b.FixtureList[0]);
        }
        KeptBody.Leave(world, a);
        KeptBody.Leave(world, b);
    }

    [Fact]
    public void A_joint_whose_bodies_have_left_is_cleared_to_no_impulse_without_allocating_from_the_first()
    {
        var (world, pin) = Swung();
        // The argument is the inverse time step, matching the 1/60 s steps. A force here proves
        // there is something to clear; otherwise the zero checks below would pass for nothing.
        Assert.NotEqual(AVector2.Zero, pin.GetReactionForce(60));
        Leave(world, pin);
        // Made before the byte count is read, so only `Clear` is measured, and on its very first
        // call.
        var restart = new JointRestart();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var cleared = restart.Clear(pin);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(cleared);
        Assert.Equal(AVector2.Zero, pin.GetReactionForce(60));
        Assert.Equal(0, pin.GetReactionTorque(60));
        Assert.Equal(0, made);
        Assert.Null(pin.World);
        Assert.Null(pin.BodyA.World);
        Assert.Null(pin.BodyB.World);
        // `Swung` made this body dynamic; once it has left and the pin is cleared it must be
        // static.
        Assert.Equal(BodyType.Static, pin.BodyB.BodyType);
    }

    [Fact]
    public void A_joint_with_a_body_still_in_a_world_is_left_as_it_is()
    {
        var (world, pin) = Swung();
        world.Remove(pin);
        var carried = pin.GetReactionForce(60);

        // Only the pin has left the world; its bodies are still in it, so `Clear` must return
        // false and keep the impulses.
        Assert.False(new JointRestart().Clear(pin));
        Assert.Equal(carried, pin.GetReactionForce(60));
        Assert.Same(world, pin.BodyB.World);
    }
}
