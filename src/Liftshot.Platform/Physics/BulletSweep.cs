using System.Numerics;
using Liftshot.Platform.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Our own continuous test for fast bodies (Aether's allocates every step). After the step,
/// each bullet box is swept from where it stood before to where it stands now by three rays
/// (its centre line and both side edges, lengthened by its leading half). What it met is told
/// nearest first; the first solid thing stops it, placed touching, so it never passes through.
/// </summary>
internal sealed class BulletSweep
{
    private const float MinTravel = 1e-6f;

    private readonly World world;
    private readonly ContactLedger ledger;
    private readonly RayCastReportFixtureDelegate onHit;
    private readonly List<SweepHit> hits = new(16);
    private Fixture? self;
    private float rayLength;

    public BulletSweep(World world, ContactLedger ledger)
    {
        this.world = world;
        this.ledger = ledger;
        onHit = Report;
    }

    public void Run(List<RigidBody2D> bodies, float dt, Vector2 gravity, int step)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsBullet && rb.Moves)
            {
                BulletFlight.Uncap(rb, dt, gravity);
                Sweep(rb, step);
            }
        }
    }

    private void Sweep(RigidBody2D rb, int step)
    {
        for (var i = 0; i < rb.Colliders.Count; i++)
        {
            if (SweepBox(rb, rb.Colliders[i], step))
            {
                return;
            }
        }
    }

    /// <summary>True when the box hit something solid and the body was stopped.</summary>
    private bool SweepBox(RigidBody2D rb, BoxCollider2D box, int step)
    {
        var fixture = box.Fixture;
        var body = rb.Body!;
        if (fixture == null)
        {
            return false;
        }
        var before = new AetherTransform(rb.SweepFrom, rb.SweepFromAngle);
        body.GetTransform(out var after);
        var centre = ToAether(box.Shape.Centre);
        var start = ToNumerics(AetherTransform.Multiply(ref centre, ref before));
        var end = ToNumerics(AetherTransform.Multiply(ref centre, ref after));
        var travel = Vector2.Distance(start, end);
        if (!(travel > MinTravel))
        {
            return false;
        }
        var dir = (end - start) / travel;
        var side = new Vector2(-dir.Y, dir.X);
        var (lead, halfWidth) = Extents(box.Shape, body.Rotation, dir, side);
        CastAll(fixture, start, dir, side, travel + lead, halfWidth);
        for (var i = 0; i < hits.Count; i++)
        {
            var other = hits[i].Collider;
            var touching = CollisionRules.AreTouching(fixture, other.Fixture!);
            if (!touching)
            {
                ledger.ReportSwept(box, other, step);
            }
            if (!box.IsTrigger && !other.IsTrigger)
            {
                if (!touching)
                {
                    StopAt(body, dir, travel - MathF.Max(0, hits[i].Distance - lead));
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>How far the box reaches ahead of its centre, and to each side, along the flight.</summary>
    private static (float Lead, float HalfWidth) Extents(ColliderShape shape, float bodyAngle, Vector2 dir, Vector2 side)
    {
        var (sin, cos) = Trig.SinCos(bodyAngle + shape.Angle);
        var ax = new Vector2(cos, sin);
        var ay = new Vector2(-sin, cos);
        var h = shape.HalfSize;
        var lead = (MathF.Abs(Vector2.Dot(dir, ax)) * h.X) + (MathF.Abs(Vector2.Dot(dir, ay)) * h.Y);
        var width = (MathF.Abs(Vector2.Dot(side, ax)) * h.X) + (MathF.Abs(Vector2.Dot(side, ay)) * h.Y);
        return (lead, width);
    }

    private void CastAll(Fixture fixture, Vector2 start, Vector2 dir, Vector2 side, float length, float halfWidth)
    {
        hits.Clear();
        self = fixture;
        rayLength = length;
        Cast(start, dir);
        Cast(start + (side * halfWidth), dir);
        Cast(start - (side * halfWidth), dir);
        self = null;
    }

    private void Cast(Vector2 from, Vector2 dir) =>
        world.RayCast(onHit, ToAether(from), ToAether(from + (dir * rayLength)));

    /// <summary>Moves the body back along its flight so its leading face rests on what it hit.</summary>
    private static void StopAt(Body body, Vector2 dir, float backBy)
    {
        var p = ToNumerics(body.Position) - (dir * backBy);
        body.SetTransform(ToAether(p), body.Rotation);
    }

    private float Report(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var me = self!;
        if (fixture.Body == me.Body || fixture.Tag is not BoxCollider2D c || !c.IsLive || !CollisionRules.ShouldCollide(me, fixture))
        {
            return -1;
        }
        Keep(new SweepHit(c, fraction * rayLength));
        return 1;
    }

    /// <summary>One entry per collider (its nearest hit over the three rays), kept in order of distance.</summary>
    private void Keep(SweepHit hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider == hit.Collider)
            {
                if (hits[i].Distance <= hit.Distance)
                {
                    return;
                }
                hits.RemoveAt(i);
                break;
            }
        }
        var at = hits.Count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        hits.Insert(at, hit);
    }
}
