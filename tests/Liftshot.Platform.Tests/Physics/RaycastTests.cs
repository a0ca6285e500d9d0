/*
 * Casts rays through a small row of boxes and checks what they meet, in what order and how far
 * off. Most tests build the scene through Row, then cast either with a filter and a hit list,
 * which collects hits nearest first, or without one, which gives one nullable hit.
 */
using System.Numerics;
using Liftshot.Platform.Physics;

namespace Liftshot.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Unit boxes centred at x = 2, 4 and 6, made out of distance order so that creation order
    /// cannot pass for nearest first.
    /// </summary>
    private static PhysicsScene Row()
    {
        var scene = new PhysicsScene();
        scene.Box("debris", 6, 0, 1, 1, layer: "debris");
        scene.Box("solid", 2, 0, 1, 1);
        scene.Box("trigger", 4, 0, 1, 1, trigger: true, layer: "spawn");
        return scene;
    }

    [Theory]
    [InlineData(false, true, "solid trigger debris")]
    [InlineData(false, false, "solid debris")]
    [InlineData(true, true, "solid trigger")]
    public void All_hits_come_nearest_first_through_the_filter(bool maskOutDebris, bool triggers, string expected)
    {
        var scene = Row();
        var filter = new ContactFilter2D { UseTriggers = triggers };
        if (maskOutDebris)
        {
            filter.SetLayerMask(~scene.Runtime.Layers.BitOf("debris"));
        }
        var hits = new List<RaycastHit2D>(10);

        var n = scene.Physics.Raycast(Vector2.Zero, new Vector2(1, 0), filter, hits, 100);

        Assert.Equal(expected, string.Join(' ', hits.Select(h => h.Object.Name)));
        Assert.Equal(n, hits.Count);
        // The solid box is centred at 2 and one wide, so its near face is at 2 - 0.5 = 1.5.
        Assert.Equal(1.5f, hits[0].Distance, 0.001f);
        Assert.Equal(new Vector2(1.5f, 0), hits[0].Point);
    }

    [Fact]
    public void Without_a_filter_the_nearest_hit_is_returned_triggers_included()
    {
        var scene = Row();

        // The direction is not of unit length, yet distance counts in world units: from 10 to the
        // debris face at 6.5 is 3.5.
        var fromRight = scene.Physics.Raycast(new Vector2(10, 0), new Vector2(-3, 0), 100);
        var fromMiddle = scene.Physics.Raycast(new Vector2(3, 0), new Vector2(5, 0), 100);

        Assert.Equal("debris", fromRight?.Object.Name);
        Assert.Equal(3.5f, fromRight!.Value.Distance, 0.001f);
        Assert.Equal("trigger", fromMiddle?.Object.Name);
    }

    /// <summary>
    /// In turn: no direction, a reach of 1 that stops short of the face at 1.5, no reach, and a ray
    /// pointing away from the row.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 100f)]
    public void A_ray_that_meets_nothing_returns_none(float dx, float dy, float distance)
    {
        var scene = Row();

        Assert.Null(scene.Physics.Raycast(Vector2.Zero, new Vector2(dx, dy), distance));
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_met_where_it_now_stands()
    {
        var scene = Row();
        scene.Frames(1);
        var solid = scene.Runtime.Objects.FindActive("solid")!;

        // No frame runs between this move and the casts, so the queries themselves must see the
        // new place.
        solid.Transform.Position = new Vector3(0, 5, 0);

        Assert.Equal("solid", scene.Physics.Raycast(new Vector2(0, 0), new Vector2(0, 1), 10)?.Object.Name);
        Assert.Equal("trigger", scene.Physics.Raycast(Vector2.Zero, new Vector2(1, 0), 100)?.Object.Name);
    }
}
