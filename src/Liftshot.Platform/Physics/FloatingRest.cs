using nkast.Aether.Physics2D.Dynamics;

namespace Liftshot.Platform.Physics;

/// <summary>
/// A body that floats (no gravity on it), touches nothing and stands exactly still, with the
/// figure jointed to it floating and still too, is put to sleep after the step rather than
/// half a second later as Aether would: a thug standing alive lives about that long late in a
/// run, and would be solved every step of it for a pose that never changes. It wakes as any
/// sleeping body does: pushed, moved by code, its gravity turned on, or struck.
/// </summary>
internal static class FloatingRest
{
    /// <summary>How far along the joints the figure is looked at: a thug's limbs, through his torso, to each other.</summary>
    private const int FigureReach = 2;

    public static void Doze(List<RigidBody2D> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Body is { Awake: true } body && StandsStill(body, FigureReach, null))
            {
                body.Awake = false;
            }
        }
    }

    /// <summary>This body still (asleep already, or not), and every body jointed to it (within the reach) fixed, or still and floating.</summary>
    private static bool StandsStill(Body body, int reach, Body? from)
    {
        if (body.BodyType == BodyType.Static)
        {
            return true;
        }
        if (!Floats(body) || body.LinearVelocity != default || body.AngularVelocity != 0 || Moved(body) || Touches(body))
        {
            return false;
        }
        if (reach == 0)
        {
            return true;
        }
        for (var edge = body.JointList; edge != null; edge = edge.Next)
        {
            if (edge.Other != from && !StandsStill(edge.Other, reach - 1, body))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The step moved it, if only by a hair: the joints' position pass nudges a figure that has
    /// no speed at all until its pins agree, and it is left to finish that first.
    /// </summary>
    private static bool Moved(Body body)
    {
        var rb = (RigidBody2D)body.Tag;
        var was = rb.WrittenPose;
        var p = body.Position;
        return !Same(p.X, was.X) || !Same(p.Y, was.Y) || !Same(body.Rotation, was.Z);
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Floats(Body body) =>
        body.Enabled && body.BodyType == BodyType.Dynamic && body.Tag is RigidBody2D { GravityScale: 0 };

    private static bool Touches(Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            if (edge.Contact.IsTouching && edge.Contact.Enabled)
            {
                return true;
            }
        }
        return false;
    }
}
