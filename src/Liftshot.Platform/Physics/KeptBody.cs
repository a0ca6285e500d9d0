using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// An Aether body kept by a rigid body whose clone may be used again. It leaves the world with
/// no boxes and fixed, so that on its return the same calls a new body gets leave it exactly as
/// a new one: no speed, force or sleep time of its last life, mass from its boxes alone, and
/// the world's list takes it at its end, where a new body would go.
/// </summary>
internal static class KeptBody
{
    /// <summary>Takes a body with no boxes out of the world, as a new one stands before it is placed.</summary>
    public static void Leave(World world, Body body)
    {
        // Fixed, Aether drops its mass and speeds; a body out of any world cannot be made fixed.
        body.BodyType = BodyType.Static;
        world.Remove(body);
    }

    /// <summary>Puts a kept body back into the world as the world's own CreateBody makes a new one.</summary>
    public static Body Enter(World world, Body body, AVector2 position, float angle, BodyType type)
    {
        body.FixedRotation = false;
        body.IgnoreGravity = false;
        body.Enabled = true;
        // Asleep and awake again: no speed, no force, no sleep time, as a new body starts.
        body.Awake = false;
        body.Awake = true;
        body.Position = position;
        body.Rotation = angle;
        body.BodyType = type;
        world.Add(body);
        return body;
    }
}
