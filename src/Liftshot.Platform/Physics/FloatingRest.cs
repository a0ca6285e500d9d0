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

    /// <summary>Metres or radians: far below a hundredth of a pixel at any zoom the game uses.</summary>
    private const float Hair = 1e-6f;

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
    /// The step moved it more than a hair: the joints' position pass nudges a figure that has no
    /// speed at all until its pins agree, and it is left to finish that first. What it still
    /// nudges past that (a millionth of a metre, of a radian, at the float's last bits) no
    /// picture can show.
    /// </summary>
    private static bool Moved(Body body)
    {
        var was = ((RigidBody2D)body.Tag).WrittenPose;
        var p = body.Position;
        return !(MathF.Abs(p.X - was.X) <= Hair) || !(MathF.Abs(p.Y - was.Y) <= Hair) || !(MathF.Abs(body.Rotation - was.Z) <= Hair);
    }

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
