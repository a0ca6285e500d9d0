using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;
using Transform = Liftshot.Platform.Scenes.Transform;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Bodies and transforms, one direction each way. Before a step, a body whose transform code
/// moved (its version changed since they last agreed) is teleported there; after it, every
/// moving body writes its pose back and the new version is noted, so that write is not
/// mistaken for a move by code.
/// </summary>
internal static class BodySync
{
    public static void TeleportMoved(List<RigidBody2D> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            var t = rb.Transform;
            if (body == null || t.Version == rb.SyncedVersion)
            {
                continue;
            }
            // Moved by code: a body held at rest is let go where it is put.
            rb.Thaw();
            body.SetTransform(WorldPosition(t), WorldAngle(t));
            if (body.BodyType == BodyType.Dynamic)
            {
                body.Awake = true;
            }
            rb.SyncedVersion = t.Version;
        }
    }

    /// <summary>Parents first: writing a parent moves its children's transforms, which their own bodies then overwrite.</summary>
    public static void WriteBack(List<RigidBody2D> bodies)
    {
        var deepest = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var depth = DepthOf(bodies[i].Transform);
            bodies[i].Depth = depth;
            deepest = Math.Max(deepest, depth);
        }
        for (var depth = 0; depth <= deepest; depth++)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                if (rb.Depth == depth && rb.Moves)
                {
                    Write(rb);
                }
            }
        }
    }

    private static void Write(RigidBody2D rb)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        var p = body.Position;
        var angle = body.Rotation;
        // Nothing moved it or any parent since it was written, and the body lies where it was
        // then (held, asleep): writing again would give the same pose, only slower.
        if (t.Version == rb.WrittenVersion && Same(p.X, rb.WrittenPose.X) && Same(p.Y, rb.WrittenPose.Y) && Same(angle, rb.WrittenPose.Z))
        {
            return;
        }
        rb.WrittenPose = new Vector3(p.X, p.Y, angle);
        t.SetPose2D(p.X, p.Y, angle * RadToDeg);
        rb.SyncedVersion = t.Version;
        rb.WrittenVersion = t.Version;
        // Its boxes moved with it, not by code.
        var boxes = rb.Colliders;
        for (var i = 0; i < boxes.Count; i++)
        {
            boxes[i].SyncedVersion = boxes[i].Transform.Version;
        }
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            depth++;
        }
        return depth;
    }
}
