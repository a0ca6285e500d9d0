/*
 * Checks that a box collider's Bounds agree with the shape that rays hit, when its parent is
 * moved, turned and scaled.
 */
using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

public sealed class BoundsTests
{
    [Fact]
    public void A_scaled_turned_offset_box_has_the_world_bounds_it_collides_with()
    {
        var scene = new PhysicsScene();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(3, 4, 0);
        parent.Transform.EulerZ = 90;
        parent.Transform.LocalScale = new Vector3(1.5f, 2, 1);
        var child = new SceneObject("child", parent);
        var box = child.Add(new BoxCollider2D { Size = new Vector2(2, 1), Offset = new Vector2(0.5f, 0) });
        scene.Runtime.Spawn(parent);

        // Scaling makes the size (3, 2) and the offset (0.75, 0). The quarter turn makes them (2,
        // 3) and (0, 0.75), so the centre is (3, 4.75) and the box reaches from (2, 3.25) to (4,
        // 6.25).
        var b = box.Bounds;

        Assert.Equal(3, b.Center.X, 0.0001f);
        Assert.Equal(4.75f, b.Center.Y, 0.0001f);
        Assert.Equal(new Vector2(2, 3.25f), b.Min, new Vector2Near());
        Assert.Equal(new Vector2(4, 6.25f), b.Max, new Vector2Near());
        var hit = scene.Physics.Raycast(new Vector2(0, 4.75f), new Vector2(1, 0), 10);
        Assert.Equal(2, hit!.Value.Distance, 0.001f);
        var top = scene.Physics.Raycast(new Vector2(3, 10), new Vector2(0, -1), 10);
        Assert.Equal(10 - 6.25f, top!.Value.Distance, 0.001f);
    }

    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.0001f;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearly equal vectors would not,
        /// so one constant serves them.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
