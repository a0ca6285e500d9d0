using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Gives a kept Aether joint back the zero impulses of a new one. The solver starts each step
/// from the impulses of the step before, scaled by the ratio of the two steps' lengths, and a
/// joint offers no way to clear them. So the joint, on its two bodies, takes one step in a
/// world of its own, right after a step so long that the ratio comes to nothing: what it
/// carried is scaled to zero, and bodies at rest add nothing. Only a joint whose bodies have
/// left the game's world is cleared; its bodies' poses and speeds are set anew when they return.
/// </summary>
internal sealed class JointRestart
{
    private const float Long = 1e30f;
    private const float Short = 1e-30f;

    private readonly World world = new(AVector2.Zero);

    /// <summary>Clears a joint of its own once, so the world has made its solver's storage before play, not as the first figure leaves.</summary>
    public JointRestart() => Clear(new RevoluteJoint(new Body(), new Body(), AVector2.Zero, AVector2.Zero));

    /// <summary>True when the joint's impulses are now those of a new joint.</summary>
    public bool Clear(RevoluteJoint joint)
    {
        var a = joint.BodyA;
        var b = joint.BodyB;
        if (joint.World != null || a.World != null || b.World != null || a == b)
        {
            return false;
        }
        world.Step(Long);
        Enter(a);
        Enter(b);
        world.Add(joint);
        world.Step(Short);
        world.Remove(joint);
        Leave(a);
        Leave(b);
        return joint.GetReactionForce(1) == AVector2.Zero && joint.GetReactionTorque(1) == 0;
    }

    private void Enter(Body body)
    {
        world.Add(body);
        body.Enabled = true;
        body.BodyType = BodyType.Dynamic;
    }

    private void Leave(Body body) => KeptBody.Leave(world, body);
}
