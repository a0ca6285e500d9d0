using System.Numerics;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Transform = Liftshot.Platform.Scenes.Transform;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Puts each live collider's box on the right Aether body: the nearest rigid body up its
/// parent chain, or a static body of its own. Work happens lazily, before a step or a query,
/// so behaviours may be added in any order.
/// </summary>
internal sealed class ColliderBinder
{
    // Smaller boxes would make Aether weld the corners together.
    private const float MinHalfSize = 0.005f;
    private const float Density = 1f;

    private readonly World world;
    private readonly Layers layers;
    private readonly List<BoxCollider2D> colliders = new(256);
    private readonly FixturePool pool = new();
    private bool dirty;

    public ColliderBinder(World world, Layers layers)
    {
        this.world = world;
        this.layers = layers;
    }

    public List<BoxCollider2D> All => colliders;

    public void Add(BoxCollider2D c)
    {
        colliders.Add(c);
        dirty = true;
    }

    public void Remove(BoxCollider2D c)
    {
        Detach(c);
        colliders.Remove(c);
    }

    /// <summary>Something changed (a collider woke, a body came or went): look again before the next step.</summary>
    public void MarkDirty() => dirty = true;

    public void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        dirty = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive)
            {
                continue;
            }
            var owner = FindOwner(c);
            if (c.Fixture == null || owner != c.Owner || c.ShapeDirty)
            {
                Build(c, owner);
            }
        }
    }

    /// <summary>Follows colliders whose transforms were moved by code: a static one is teleported, a box on a body is re-fitted if it moved on it.</summary>
    public void FollowTransforms()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Fixture == null || c.Transform.Version == c.SyncedVersion)
            {
                continue;
            }
            c.SyncedVersion = c.Transform.Version;
            var shape = Measure(c, c.Owner?.Transform);
            if (!shape.NearlyEquals(c.Shape))
            {
                Build(c, c.Owner);
            }
            else if (c.StaticBody != null)
            {
                c.StaticBody.SetTransform(WorldPosition(c.Transform), WorldAngle(c.Transform));
            }
        }
    }

    public void Detach(BoxCollider2D c)
    {
        var fixture = c.Fixture;
        if (fixture == null)
        {
            return;
        }
        if (c.StaticBody != null)
        {
            world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        else if (c.Owner != null)
        {
            if (c.Owner.Body is { } body)
            {
                body.Remove(fixture);
                pool.Give(c.Shape, fixture);
            }
            c.Owner.Colliders.Remove(c);
            c.Owner.ApplyMass();
        }
        c.Fixture = null;
        c.Owner = null;
    }

    /// <summary>A body is going: its boxes are taken off it for the next bodies, and its colliders forget them.</summary>
    public void BodyRemoved(RigidBody2D rb)
    {
        var list = rb.Colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Fixture != null && rb.Body != null)
            {
                rb.Body.Remove(c.Fixture);
                pool.Give(c.Shape, c.Fixture);
            }
            c.Fixture = null;
            c.Owner = null;
        }
        dirty = true;
    }

    public void ApplyFilter(BoxCollider2D c)
    {
        var f = c.Fixture;
        if (f == null)
        {
            return;
        }
        var layer = LayerOf(c);
        FixtureFilter.Apply(f, ToCategory(1u << layer), ToCategory(layers.MaskOf(layer)), c.Owner?.CollisionGroup ?? 0);
    }

    public void RefilterAll()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            ApplyFilter(colliders[i]);
        }
    }

    private void Build(BoxCollider2D c, RigidBody2D? owner)
    {
        Detach(c);
        var shape = Measure(c, owner?.Transform);
        Body body;
        if (owner?.Body != null)
        {
            body = owner.Body;
        }
        else
        {
            owner = null;
            body = world.CreateBody(WorldPosition(c.Transform), WorldAngle(c.Transform), BodyType.Static);
            body.Tag = c;
            c.StaticBody = body;
        }
        var fixture = (owner == null ? null : pool.Take(shape)) ?? NewFixture(shape);
        var layer = LayerOf(c);
        FixtureFilter.WriteUnjoined(fixture, ToCategory(1u << layer), ToCategory(layers.MaskOf(layer)), owner?.CollisionGroup ?? 0);
        body.Add(fixture);
        fixture.Tag = c;
        c.Fixture = fixture;
        c.Owner = owner;
        c.Shape = shape;
        c.ShapeDirty = false;
        c.SyncedVersion = c.Transform.Version;
        if (owner != null)
        {
            owner.Colliders.Add(c);
            owner.ApplyMass();
        }
    }

    private static int LayerOf(BoxCollider2D c) => (uint)c.Object.Layer < Layers.MaxLayers ? c.Object.Layer : 0;

    private static Fixture NewFixture(ColliderShape shape)
    {
        var vertices = PolygonTools.CreateRectangle(shape.HalfSize.X, shape.HalfSize.Y, ToAether(shape.Centre), shape.Angle);
        return new Fixture(new PolygonShape(vertices, Density));
    }

    private static RigidBody2D? FindOwner(BoxCollider2D c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            var rb = o.Get<RigidBody2D>();
            if (rb?.Body != null)
            {
                return rb;
            }
        }
        return null;
    }

    /// <summary>The box in the frame of the body it rides on (metres, radians), or of its own static body.</summary>
    private static ColliderShape Measure(BoxCollider2D c, Transform? body)
    {
        var t = c.Transform;
        var s = t.LossyScale;
        var half = new Vector2(
            MathF.Max(MinHalfSize, MathF.Abs(c.Size.X * s.X) / 2),
            MathF.Max(MinHalfSize, MathF.Abs(c.Size.Y * s.Y) / 2));
        if (body == null)
        {
            return new ColliderShape(new Vector2(c.Offset.X * s.X, c.Offset.Y * s.Y), 0, half);
        }
        var centre = t.TransformPoint(new Vector3(c.Offset, 0));
        var origin = body.Position;
        var (sin, cos) = Trig.SinCos(-WorldAngle(body));
        var dx = centre.X - origin.X;
        var dy = centre.Y - origin.Y;
        var local = new Vector2((dx * cos) - (dy * sin), (dx * sin) + (dy * cos));
        return new ColliderShape(local, (t.EulerZ - body.EulerZ) * DegToRad, half);
    }
}
