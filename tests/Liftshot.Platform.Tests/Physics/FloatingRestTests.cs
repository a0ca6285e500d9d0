using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>
/// A floating figure that stands exactly still (a thug alive, waiting) goes to sleep at once
/// instead of after Aether's half second, and wakes as any sleeper does.
/// </summary>
public sealed class FloatingRestTests
{
    /// <summary>Well short of the half second (30 steps) after which Aether would let it sleep.</summary>
    private const int AFewSteps = 5;

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void A_floating_figure_sleeps_at_once_only_while_it_stands_still(float armSpin, bool awake)
    {
        var scene = new PhysicsScene();
        var (torso, arm) = Figure(scene, armSpin);

        scene.Frames(AFewSteps);

        Assert.Equal(awake, torso.Body!.Awake);
        Assert.Equal(awake, arm.Body!.Awake);
        Assert.Equal(awake ? 2 : 0, scene.Physics.CountBodies().Awake);
    }

    [Fact]
    public void A_figure_that_fell_asleep_at_once_falls_apart_when_its_limbs_get_gravity()
    {
        var scene = new PhysicsScene();
        var (torso, arm) = Figure(scene, 0);
        scene.Frames(AFewSteps);
        Assert.False(torso.Body!.Awake);

        arm.GravityScale = 3;
        torso.GravityScale = 3;
        scene.Frames(30);

        Assert.True(torso.Transform.Position.Y < 8, $"the torso hangs at {torso.Transform.Position}");
        Assert.True(arm.Transform.Position.Y < 8, $"the arm hangs at {arm.Transform.Position}");
    }

    [Fact]
    public void A_figure_that_fell_asleep_at_once_is_pushed_by_a_box_thrown_at_it()
    {
        var scene = new PhysicsScene();
        var (torso, _) = Figure(scene, 0);
        scene.Frames(AFewSteps);
        Assert.False(torso.Body!.Awake);

        scene.Body("thrown", -3, 10, 0.5f, 0.5f, b => { b.GravityScale = 0; b.Velocity = new Vector2(8, 0); });
        scene.Frames(40);

        Assert.True(torso.Transform.Position.X > 0.3f, $"torso at {torso.Transform.Position}");
    }

    /// <summary>A gravity-free torso at (0, 10) with an arm pinned at its shoulder, turning at the given degrees a second.</summary>
    private static (RigidBody2D Torso, RigidBody2D Arm) Figure(PhysicsScene scene, float armSpin)
    {
        var torso = scene.Body("torso", 0, 10, 0.5f, 1f, b => b.GravityScale = 0);
        var limb = new SceneObject("arm");
        limb.Transform.Position = new Vector3(0.4f, 10.4f, 0);
        var arm = limb.Add(new RigidBody2D { GravityScale = 0, AngularVelocity = armSpin });
        limb.Add(new BoxCollider2D { Size = new Vector2(0.16f, 0.6f), Offset = new Vector2(0, -0.3f) });
        limb.Add(new RevoluteJoint2D { ConnectedBody = torso });
        scene.Runtime.Spawn(limb);
        return (torso, arm);
    }
}
