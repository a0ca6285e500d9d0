using nkast.Aether.Physics2D.Dynamics;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Boxes taken off a body, kept by their exact shape for the next box of that shape: every
/// bullet and every thug's limb has the box of the one before, so after the first few a shot
/// or a spawn makes no new Aether fixture. A box comes back on no body; its collider then writes
/// its filter before it joins one, as it does a new one's (<see cref="FixtureFilter"/>).
/// </summary>
internal sealed class FixturePool
{
    /// <summary>Enough for the bodies of a crowded floor; more of one shape are let go.</summary>
    private const int MostOfOneShape = 64;

    private readonly Dictionary<Key, Stack<Fixture>> free = new();

    public Fixture? Take(ColliderShape shape) =>
        free.TryGetValue(Key.Of(shape), out var stack) && stack.Count > 0 ? stack.Pop() : null;

    /// <summary>Keeps a box its body has let go of; one still on a body is left alone.</summary>
    public void Give(ColliderShape shape, Fixture fixture)
    {
        if (fixture.Body != null)
        {
            return;
        }
        var key = Key.Of(shape);
        if (!free.TryGetValue(key, out var stack))
        {
            stack = new Stack<Fixture>(4);
            free.Add(key, stack);
        }
        if (stack.Count >= MostOfOneShape)
        {
            return;
        }
        fixture.Tag = null;
        stack.Push(fixture);
    }

    /// <summary>The shape to the bit: a box is reused only where a new one would be the same.</summary>
    private readonly record struct Key(int X, int Y, int Angle, int HalfX, int HalfY)
    {
        public static Key Of(ColliderShape s) => new(
            BitConverter.SingleToInt32Bits(s.Centre.X),
            BitConverter.SingleToInt32Bits(s.Centre.Y),
            BitConverter.SingleToInt32Bits(s.Angle),
            BitConverter.SingleToInt32Bits(s.HalfSize.X),
            BitConverter.SingleToInt32Bits(s.HalfSize.Y));
    }
}
