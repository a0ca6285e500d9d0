/*
 * Checks that a box two levels below a rigid body, with a bodiless object between, attaches to
 * that body and moves with it.
 */
using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

public sealed class ColliderTests
{
    [Fact]
    public void A_box_on_a_child_rides_on_the_nearest_body_up_its_parents()
    {
        var scene = new PhysicsScene();
        var root = new SceneObject("root");
        var rb = root.Add(new RigidBody2D());
        var middle = new SceneObject("middle", root);
        var head = new SceneObject("head", middle);
        head.Transform.LocalPosition = new Vector3(0, 1, 0);
        var box = head.Add(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        scene.Runtime.Spawn(root);

        scene.Frames(30);

        Assert.Same(rb, box.AttachedBody);
        Assert.True(root.Transform.Position.Y < -1);
        // The root has fallen below -1, so the head is below 0, while a box left behind would
        // still be around 1 and the ray would miss it.
        var hit = scene.Physics.Raycast(new Vector2(-5, head.Transform.Position.Y), new Vector2(1, 0), 10);
        Assert.Equal("head", hit?.Object.Name);
        Assert.Equal(5 - 0.25f, hit!.Value.Distance, 0.01f);
    }
}
