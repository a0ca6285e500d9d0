/*
 * Tests `RevoluteJoint2D` through its whole life: when it is made, how it holds a swinging arm,
 * and how it goes when the connected body is destroyed. `Pendulum` supplies the arm for the swing
 * and removal tests, while the creation test builds its own pair because the order of spawning is
 * what it varies.
 */
using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

public sealed class JointTests
{
    /// <summary>
    /// Builds an arm level with a static pivot at the origin. The anchor (-2, 0) is in the arm's
    /// own space, so with the arm at (2, 0) it falls on the pivot. The arm starts at angle zero and
    /// gravity turns it towards negative angles.
    /// </summary>
    private static (RigidBody2D Pivot, RigidBody2D Arm, RevoluteJoint2D Joint) Pendulum(PhysicsScene scene, bool limits)
    {
        var pivot = scene.Body("pivot", 0, 0, 0.2f, 0.2f, b => b.Kind = BodyKind.Static);
        var arm = new SceneObject("arm");
        arm.Transform.Position = new Vector3(2, 0, 0);
        var rb = arm.Add(new RigidBody2D());
        arm.Add(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        var joint = arm.Add(new RevoluteJoint2D { ConnectedBody = pivot, Anchor = new Vector2(-2, 0) });
        if (limits)
        {
            joint.UseLimits = true;
            joint.LowerAngle = -20;
            joint.UpperAngle = 20;
        }
        scene.Runtime.Spawn(arm);
        return (pivot, rb, joint);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jointed_body_swings_about_its_pin_within_its_limits(bool limits)
    {
        var scene = new PhysicsScene();
        var (_, arm, joint) = Pendulum(scene, limits);

        scene.Frames(40);

        var p = arm.Transform.Position;
        Assert.True(joint.IsConnected);
        // The pivot is at the origin, so the arm's distance from it is simply the length of its
        // position, and the pin must keep that at 2.
        Assert.Equal(2, new Vector2(p.X, p.Y).Length(), 0.05f);
        if (limits)
        {
            // Aether's limits give a little (a degree or two) under load.
            Assert.InRange(joint.JointAngle, -23, 0);
            // The same 23 degrees expressed as a height: 2·sin 23° is about 0.78, so the arm may
            // not sink below -0.78.
            Assert.True(p.Y > -2 * MathF.Sin(23 * MathF.PI / 180));
        }
        else
        {
            // Below -1 means more than 30 degrees down, which the limited arm could not reach, so
            // the two cases cannot pass for one another.
            Assert.True(p.Y < -1);
        }
    }

    /// <summary>A spawn makes all its physics at once; a joint whose other body comes later waits for the step.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_joint_is_made_as_it_is_switched_on_when_both_bodies_are_there(bool pivotFirst, bool connectedBeforeAStep)
    {
        var scene = new PhysicsScene();
        var pivotObject = new Platform.Scenes.SceneObject("pivot");
        var pivot = pivotObject.Add(new RigidBody2D { Kind = BodyKind.Static });
        var arm = new Platform.Scenes.SceneObject("arm");
        arm.Transform.Position = new Vector3(2, 0, 0);
        arm.Add(new RigidBody2D());
        var joint = arm.Add(new RevoluteJoint2D { ConnectedBody = pivot, Anchor = new Vector2(-2, 0) });
        if (pivotFirst)
        {
            scene.Runtime.Spawn(pivotObject);
        }
        scene.Runtime.Spawn(arm);
        if (!pivotFirst)
        {
            scene.Runtime.Spawn(pivotObject);
        }

        // Must be read before the step, since the step connects the late pair as well and would
        // hide the difference.
        Assert.Equal(connectedBeforeAStep, joint.IsConnected);
        scene.Physics.Step(PhysicsScene.Frame);
        Assert.True(joint.IsConnected);
    }

    [Fact]
    public void The_joint_goes_when_the_connected_body_goes()
    {
        var scene = new PhysicsScene();
        var (pivot, arm, joint) = Pendulum(scene, limits: false);
        scene.Frames(5);

        scene.Runtime.Objects.Destroy(pivot.Object);
        scene.Frames(30);

        Assert.False(joint.IsConnected);
        // A pinned arm would be drawn in towards x = 0 as it swung; a freed one drops almost
        // straight down. Thirty frames of free fall alone give a speed of about 4.9, past the 4
        // checked next.
        Assert.True(arm.Transform.Position.X > 1.5f);
        Assert.True(arm.Velocity.Y < -4);
    }
}
