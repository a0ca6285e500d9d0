using System.Numerics;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>How every bullet leaves the gun and how long it may fly, on either floor.</summary>
internal static class BulletFlight
{
    /// <summary>
    /// Takes the laser's ends, turns the bullet's up side along the line from the muzzle point to
    /// the target point and sets it flying that way at the given speed. The bullet already stands
    /// at the muzzle.
    /// </summary>
    public static void Launch(LineRenderer lr, float speed, Transform transform, RigidBody2D? rb, out Vector2 start, out Vector2 target)
    {
        var p1 = lr.GetPosition(1);
        var p0 = lr.GetPosition(0);
        target = new Vector2(p1.X, p1.Y);
        start = new Vector2(p0.X, p0.Y);
        var velocity = Normalized(target - start) * speed;
        transform.EulerZ = UpTowards(velocity);
        if (rb != null)
        {
            rb.Velocity = velocity;
        }
    }

    /// <summary>Ages the bullet by one frame; true once it is older than its life (its exact life still flies).</summary>
    public static bool Outlived(ref float timeAlive, float frameTime, float timeToLive)
    {
        timeAlive += frameTime;
        return timeAlive > timeToLive;
    }

    /// <summary>A direction of length 1; one too short to tell (1e-5 or less) is none at all.</summary>
    private static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>The z angle that turns the picture's up side along the flight (none for a still bullet).</summary>
    private static float UpTowards(Vector2 v) =>
        v == Vector2.Zero ? 0 : (Trig.Atan2(v.Y, v.X) * Trig.RadToDeg) - 90f;
}
