using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Aether caps a body's travel at 2 m per step (a constant compiled into it) and cuts the
/// velocity to match, for good: at 1/60 s a 200 m/s bullet would crawl at 120. A bullet in
/// free flight (touching nothing solid) is therefore carried the full way by the same
/// integration Aether uses; its sweep then checks the whole path.
/// </summary>
internal static class BulletFlight
{
    private const float MaxTravelPerStep = 2f;

    public static void RecordStart(List<RigidBody2D> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsBullet && rb.Body != null)
            {
                rb.SweepFrom = rb.Body.Position;
                rb.SweepFromAngle = rb.Body.Rotation;
                rb.SweepFromVelocity = ToNumerics(rb.Body.LinearVelocity);
            }
        }
    }

    /// <summary>Undoes Aether's cap for a bullet that flew free this step.</summary>
    public static void Uncap(RigidBody2D rb, float dt, Vector2 gravity)
    {
        var body = rb.Body!;
        if (body.BodyType != BodyType.Dynamic || !body.Awake || TouchesSolid(body))
        {
            return;
        }
        // Semi-implicit Euler as Aether does it: velocity first (gravity, damping), then position.
        var v = (rb.SweepFromVelocity + (gravity * (rb.GravityScale * dt))) / (1 + (dt * body.LinearDamping));
        if (v.Length() * dt <= MaxTravelPerStep)
        {
            return;
        }
        body.LinearVelocity = ToAether(v);
        body.SetTransform(ToAether(ToNumerics(rb.SweepFrom) + (v * dt)), body.Rotation);
    }

    private static bool TouchesSolid(Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c.IsTouching && !ContactLedger.IsTrigger(c.FixtureA) && !ContactLedger.IsTrigger(c.FixtureB))
            {
                return true;
            }
        }
        return false;
    }
}
