/*
 * Runs small scenes of boxes with `RestsEarly` set and checks through `Frozen` when a body is
 * taken out of the solver and when it is let go. The tests share no state: each builds its own
 * `PhysicsScene` and runs it for a fixed number of 1/60 s frames. The disturbance tests first
 * assert that the body is held, then remove its support, hit it or move it, and run on to see it
 * react. The ground's top lies at y = 0, so a box 0.5 high rests with its centre at 0.25.
 */
using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>
/// Debris that rests early is held where it lies, out of the solver, and let go the moment it
/// must move again: never held in the air, never left standing on what has gone.
/// </summary>
public sealed class EarlyRestTests
{
    [Fact]
    public void A_box_dropped_on_the_ground_is_held_where_it_would_have_come_to_rest()
    {
        var held = new PhysicsScene();
        var plain = new PhysicsScene();
        foreach (var s in new[] { held, plain })
        {
            s.Box("ground", 0, -0.5f, 10, 1);
        }
        var debris = held.Body("debris", 0, 2, 0.5f, 0.5f, b => { b.GravityScale = 3; b.RestsEarly = true; });
        var box = plain.Body("box", 0, 2, 0.5f, 0.5f, b => b.GravityScale = 3);

        // The fall of 1.75 at three times gravity takes about 21 frames, so 90 leave over a second
        // for both boxes to settle. The plain box gives the expected height.
        held.Frames(90);
        plain.Frames(90);

        Assert.True(debris.Frozen);
        // Holding shows in `Frozen` only; `Kind` still reads dynamic.
        Assert.Equal(BodyKind.Dynamic, debris.Kind);
        Assert.Equal(box.Transform.Position.Y, debris.Transform.Position.Y, 0.02f);
        Assert.Equal(0, held.Physics.CountBodies().Awake);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_body_still_in_the_air_is_never_held(float gravityScale)
    {
        var scene = new PhysicsScene();
        var floater = scene.Body("floater", 0, 5, 0.5f, 0.5f, b => { b.GravityScale = gravityScale; b.RestsEarly = true; });

        // There is no ground here. Without gravity the body hangs motionless for two seconds, so
        // stillness alone must not get it held; with gravity, half a second brings it to about
        // -4.9.
        scene.Frames(gravityScale == 0 ? 120 : 30);

        Assert.False(floater.Frozen);
        if (gravityScale > 0)
        {
            Assert.True(floater.Velocity.Y < -1, $"velocity {floater.Velocity}");
        }
    }

    [Fact]
    public void A_held_box_whose_support_goes_falls_again()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", 0, -0.5f, 10, 1);
        var lower = scene.Body("lower", 0, 0.25f, 1f, 0.5f, b => b.RestsEarly = true);
        var upper = scene.Body("upper", 0, 0.75f, 0.5f, 0.5f, b => b.RestsEarly = true);
        scene.Frames(60);
        Assert.True(lower.Frozen && upper.Frozen);
        var restingAt = upper.Transform.Position.Y;

        scene.Runtime.Objects.Destroy(lower.Object);
        scene.Frames(30);

        // The upper box may already be held again at its new place, so `Frozen` alone is no
        // failure; being held at the old height is.
        Assert.False(upper.Frozen && upper.Transform.Position.Y >= restingAt - 0.1f, $"upper at {upper.Transform.Position.Y}, held {upper.Frozen}");
        Assert.InRange(upper.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_held_box_is_pushed_by_a_box_thrown_at_it()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", 0, -0.5f, 20, 1);
        var debris = scene.Body("debris", 0, 0.25f, 0.5f, 0.5f, b => b.RestsEarly = true);
        scene.Frames(60);
        Assert.True(debris.Frozen);

        // The faces are 2.5 apart, which takes about 19 frames at speed 8 if friction is ignored,
        // so the hit falls well within the 40.
        scene.Body("thrown", -3, 0.25f, 0.5f, 0.5f, b => b.Velocity = new Vector2(8, 0));
        scene.Frames(40);

        Assert.True(debris.Transform.Position.X > 0.3f, $"debris at {debris.Transform.Position}");
    }

    [Fact]
    public void A_held_body_moved_or_pushed_by_code_is_let_go()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", 0, -0.5f, 10, 1);
        var debris = scene.Body("debris", 0, 0.25f, 0.5f, 0.5f, b => b.RestsEarly = true);
        scene.Frames(60);
        Assert.True(debris.Frozen);

        debris.Transform.Position = new Vector3(2, 3, 0);
        scene.Frames(20);

        Assert.False(debris.Frozen && debris.Transform.Position.Y > 2.9f, $"debris at {debris.Transform.Position}");
        // Twenty frames of free fall cover about 0.57, which takes the box from 3 to roughly 2.43.
        Assert.True(debris.Transform.Position.Y < 2.9f);

        scene.Frames(60);
        Assert.True(debris.Frozen);
        debris.Velocity = new Vector2(0, 4);
        scene.Frames(5);
        // Five frames at an upward speed of 4, less gravity, lift the box by about 0.29 from 0.25,
        // clear of the 0.4 checked.
        Assert.True(debris.Transform.Position.Y > 0.4f, $"debris at {debris.Transform.Position}");
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void A_limb_turning_slowly_in_the_air_from_a_held_body_is_held_too(float spin, bool held)
    {
        var scene = new PhysicsScene();
        scene.Box("ground", 0, -0.5f, 10, 1);
        var torso = scene.Body("torso", 0, 0.25f, 1f, 0.5f, b => { b.GravityScale = 3; b.RestsEarly = true; });
        // A head pinned at its middle with no gravity of its own: nothing ever stops its turn.
        var o = new SceneObject("head");
        // The head's corners reach 0.28 from its middle, so at no angle does it touch the torso,
        // whose side is 0.3 away, or the ground.
        o.Transform.Position = new Vector3(0.8f, 0.7f, 0);
        var head = o.Add(new RigidBody2D { GravityScale = 0, RestsEarly = true, AngularVelocity = spin });
        o.Add(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
        o.Add(new RevoluteJoint2D { ConnectedBody = torso });
        scene.Runtime.Spawn(o);

        scene.Frames(40);
        var turned = head.Transform.EulerZ;
        scene.Frames(20);

        Assert.True(torso.Frozen);
        Assert.Equal(held, head.Frozen);
        if (held)
        {
            // Exact equality: a held head must not turn at all during the last 20 frames.
            Assert.Equal(turned, head.Transform.EulerZ);
        }
        else
        {
            // Twenty frames are a third of a second, so a spin of 60 degrees a second must add 20
            // degrees, give or take a tenth.
            Assert.InRange(head.Transform.EulerZ - turned, spin / 3 * 0.9f, spin / 3 * 1.1f);
        }
    }
}
