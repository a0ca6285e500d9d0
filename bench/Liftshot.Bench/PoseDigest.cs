using Liftshot.Platform;
using Liftshot.Platform.Physics;

namespace Liftshot.Bench;

/// <summary>
/// A running hash of every body's pose (x, y, turn, to the bit) at the end of each frame, so
/// two builds can be shown to play late play the same: a change meant only to be faster keeps it.
/// </summary>
internal sealed class PoseDigest
{
    private const ulong Prime = 1099511628211UL;
    private readonly List<RigidBody2D> bodies = new(128);

    public ulong Value { get; private set; } = 14695981039346656037UL;

    public void Add(Runtime rt)
    {
        bodies.Clear();
        rt.Objects.FindAll(bodies);
        for (var i = 0; i < bodies.Count; i++)
        {
            var t = bodies[i].Transform;
            var p = t.Position;
            Mix(p.X);
            Mix(p.Y);
            Mix(t.EulerZ);
        }
    }

    private void Mix(float value) => Value = (Value ^ (uint)BitConverter.SingleToInt32Bits(value)) * Prime;
}
