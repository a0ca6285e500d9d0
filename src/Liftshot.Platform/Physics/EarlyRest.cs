using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Holds still the bodies that rest early (<see cref="RigidBody2D.RestsEarly"/>). Aether lets a
/// body sleep only with all it touches, so a pile of debris, jostled by each new body landing on
/// it, never sleeps and is solved every step. Here a body that has barely moved for eight steps
/// while lying on something fixed (or hanging from a held body, still or only turning slowly in
/// the air) is made fixed itself; before each step, a held body whose support has moved or gone,
/// that something moving pushes, or whose jointed limb swings hard, is let go again and falls or
/// is pushed as before. So nothing is ever held in the air with nothing to hang from.
/// </summary>
internal static class EarlyRest
{
    /// <summary>World units per second: about a pixel in the eight steps at the floor's zoom.</summary>
    private const float CalmSpeed = 0.1f;

    /// <summary>Radians per second (about 11° a second).</summary>
    private const float CalmSpin = 0.2f;

    private const int CalmStepsToHold = 8;

    /// <summary>
    /// World units and radians per second (about 29° a second) a limb hanging in the air from a
    /// held body may still turn and be held: nothing pulls it round its pin, so left alone it
    /// would drift on like that until it faded.
    /// </summary>
    private const float DriftSpeed = 0.25f;

    private const float DriftSpin = 0.5f;

    /// <summary>The most a jointed limb may move while the body it hangs from is held.</summary>
    private const float SwaySpeed = 0.5f;

    private const float SwaySpin = 1.5f;

    /// <summary>World units per second of a body that would strike a held one (a falling thug lands faster).</summary>
    private const float StrikeSpeed = 1.5f;

    /// <summary>How upright a touch must be to count as lying on something (the cosine of 60°).</summary>
    private const float Upright = 0.5f;

    /// <summary>Before the step: lets go of every held body that must move again, and of the ones held on those.</summary>
    public static void LetGo(List<RigidBody2D> bodies)
    {
        bool any;
        do
        {
            any = false;
            for (var i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                if (rb.Frozen && MustMove(rb))
                {
                    rb.Thaw();
                    any = true;
                }
            }
        }
        while (any);
    }

    /// <summary>After the step: counts each body's calm steps and holds the ones that have settled.</summary>
    public static void Hold(List<RigidBody2D> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.RestsEarly || rb.Frozen || rb.Body is not { Enabled: true, BodyType: BodyType.Dynamic } body)
            {
                continue;
            }
            rb.CalmSteps = IsCalm(body) || DriftsFromHeld(body) ? rb.CalmSteps + 1 : 0;
            if (rb.CalmSteps >= CalmStepsToHold && Settled(rb, body))
            {
                rb.Freeze();
            }
        }
    }

    /// <summary>Moving enough to push what it touches; a body only creeping against a held one comes to rest against it.</summary>
    private static bool Pushes(Body body) => body.LinearVelocity.LengthSquared() > SwaySpeed * SwaySpeed || MathF.Abs(body.AngularVelocity) > SwaySpin;

    /// <summary>Coming at it fast from near by: about to strike it within the next step or two.</summary>
    private static bool Strikes(Body other, Body body)
    {
        var v = other.LinearVelocity;
        if (v.LengthSquared() < StrikeSpeed * StrikeSpeed)
        {
            return false;
        }
        var towards = body.Position - other.Position;
        return (towards.X * v.X) + (towards.Y * v.Y) > 0;
    }

    /// <summary>Touches nothing, hangs from a held body and only drifts slowly about its pin.</summary>
    private static bool DriftsFromHeld(Body body)
    {
        if (body.LinearVelocity.LengthSquared() > DriftSpeed * DriftSpeed || MathF.Abs(body.AngularVelocity) > DriftSpin)
        {
            return false;
        }
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            if (edge.Contact.IsTouching && edge.Contact.Enabled)
            {
                return false;
            }
        }
        for (var edge = body.JointList; edge != null; edge = edge.Next)
        {
            if (IsFixed(edge.Other) && edge.Other.Tag is RigidBody2D)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsCalm(Body body) =>
        body.LinearVelocity.LengthSquared() < CalmSpeed * CalmSpeed && MathF.Abs(body.AngularVelocity) < CalmSpin;

    /// <summary>Lies on something fixed, nothing moving touches it, and its jointed limbs are still too.</summary>
    private static bool Settled(RigidBody2D rb, Body body)
    {
        var supports = rb.Supports;
        supports.Clear();
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || !contact.Enabled)
            {
                continue;
            }
            var other = edge.Other;
            if (IsFixed(other))
            {
                if (LiesOn(contact, body))
                {
                    // Scenery (a collider with no body of ours) never moves: the body itself stands for it.
                    supports.Add(other.Tag as RigidBody2D ?? rb);
                }
            }
            else if (!IsCalm(other))
            {
                supports.Clear();
                return false;
            }
        }
        if (supports.Count == 0)
        {
            HeldByJoints(rb, body, supports);
        }
        if (supports.Count > 0 && JointsStill(body))
        {
            return true;
        }
        supports.Clear();
        return false;
    }

    /// <summary>
    /// A limb lying on nothing but hanging still from a held body hangs from something fixed too.
    /// (A body that lies on something depends on that alone, so a thug's held limbs and torso do
    /// not hold each other up.)
    /// </summary>
    private static void HeldByJoints(RigidBody2D rb, Body body, List<RigidBody2D> supports)
    {
        for (var edge = body.JointList; edge != null; edge = edge.Next)
        {
            if (IsFixed(edge.Other) && edge.Other.Tag is RigidBody2D partner && partner != rb)
            {
                supports.Add(partner);
            }
        }
    }

    private static bool MustMove(RigidBody2D rb)
    {
        if (rb.Body is not { } body)
        {
            return true;
        }
        var supports = rb.Supports;
        for (var i = 0; i < supports.Count; i++)
        {
            var s = supports[i];
            if (s != rb && (s.Body is not { Enabled: true } under || !IsFixed(under)))
            {
                return true;
            }
        }
        // Near, not only touching: a body about to strike it must meet a body that gives, not a rock.
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic && (edge.Contact.IsTouching ? Pushes(edge.Other) : Strikes(edge.Other, body)))
            {
                return true;
            }
        }
        return !JointsStill(body);
    }

    /// <summary>
    /// Its jointed limbs at most sway: a limb swinging gently from a body at rest on the ground
    /// does not move that body, but one that falls or is knocked lets it go.
    /// </summary>
    private static bool JointsStill(Body body)
    {
        for (var edge = body.JointList; edge != null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other.BodyType == BodyType.Dynamic && (other.LinearVelocity.LengthSquared() > SwaySpeed * SwaySpeed || MathF.Abs(other.AngularVelocity) > SwaySpin))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Static to Aether: scenery, or a body held here.</summary>
    private static bool IsFixed(Body body) => body.BodyType == BodyType.Static;

    /// <summary>The touch pushes this body up: it lies on the other rather than against its side.</summary>
    private static bool LiesOn(Contact contact, Body body)
    {
        contact.GetWorldManifold(out var normal, out _);
        // The normal points from the contact's first fixture to its second.
        var up = contact.FixtureB.Body == body ? normal.Y : -normal.Y;
        return up > Upright;
    }
}
