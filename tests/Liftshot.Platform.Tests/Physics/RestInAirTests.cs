using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>
/// A body held still in the air for a while (a character clinging to a wall, a thug standing
/// alive) drops off to sleep; once gravity pulls on it again it must fall, not hang there.
/// </summary>
public sealed class RestInAirTests
{
    private const int LongEnoughToSleep = 60;

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(3f)]
    public void A_body_held_at_rest_in_mid_air_falls_once_its_gravity_is_turned_on(float scale)
    {
        var scene = new PhysicsScene();
        var rb = scene.Body("clinger", 0, 10, 0.5f, 0.8f, b => b.GravityScale = 0);
        HoldStill(scene, rb);

        rb.GravityScale = scale;
        scene.Frames(5);

        Assert.True(rb.Velocity.Y < -0.5f, $"velocity {rb.Velocity}");
        Assert.True(rb.Transform.Position.Y < 10, $"still at {rb.Transform.Position}");
    }

    [Fact]
    public void A_body_of_gravity_scale_2_5_stopped_dead_in_mid_air_falls_on_the_next_steps()
    {
        var scene = new PhysicsScene();
        var rb = scene.Body("clinger", 0, 10, 0.5f, 0.8f, b => b.GravityScale = 0);
        HoldStill(scene, rb);

        // Let go with its gravity back but no push: it starts from rest.
        rb.GravityScale = 2.5f;
        rb.Velocity = Vector2.Zero;
        scene.Frames(30);

        // Half a second of 2.5 g from rest: a little over three metres down.
        Assert.InRange(rb.Transform.Position.Y, 5f, 7.5f);
    }

    [Fact]
    public void A_body_resting_on_the_ground_still_sleeps_under_a_scaled_gravity()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", 0, -0.5f, 10, 1);
        var rb = scene.Body("sitter", 0, 0.45f, 0.5f, 0.8f, b => b.GravityScale = 2.5f);

        scene.Frames(120);

        Assert.False(rb.Body!.Awake);
        Assert.InRange(rb.Transform.Position.Y, 0.38f, 0.42f);
    }

    [Fact]
    public void A_ragdoll_standing_still_until_it_slept_falls_apart_when_its_limbs_get_gravity()
    {
        var scene = new PhysicsScene();
        var torso = scene.Body("torso", 0, 10, 0.5f, 1f, b => b.GravityScale = 0);
        var limb = new SceneObject("arm");
        limb.Transform.Position = new Vector3(0.5f, 10, 0);
        var arm = limb.Add(new RigidBody2D { GravityScale = 0 });
        limb.Add(new BoxCollider2D { Size = new Vector2(0.3f, 0.8f) });
        limb.Add(new RevoluteJoint2D { ConnectedBody = torso, Anchor = new Vector2(0, 0.4f) });
        scene.Runtime.Spawn(limb);
        scene.Frames(LongEnoughToSleep);
        Assert.False(arm.Body!.Awake);

        // A shot thug: his limbs and torso get their ragdoll gravity, nothing pushes them.
        arm.GravityScale = 3;
        torso.GravityScale = 3;
        scene.Frames(30);

        Assert.True(arm.Transform.Position.Y < 8, $"the arm hangs at {arm.Transform.Position}");
        Assert.True(torso.Transform.Position.Y < 8, $"the torso hangs at {torso.Transform.Position}");
    }

    // Gravity off and velocity zeroed every step, as a wall stick does, for longer than it takes to fall asleep.
    private static void HoldStill(PhysicsScene scene, RigidBody2D rb)
    {
        for (var i = 0; i < LongEnoughToSleep; i++)
        {
            rb.GravityScale = 0;
            rb.Velocity = Vector2.Zero;
            scene.Frames(1);
        }
        Assert.False(rb.Body!.Awake);
    }
}
