namespace Liftshot.Platform.Physics;

/// <summary>
/// A pair that a bullet's sweep reported before Aether saw it touch. Kept while Aether touches
/// it (so its own begin is not told twice) or while the sweep keeps meeting it.
/// </summary>
internal record struct SweptPair(BoxCollider2D A, BoxCollider2D B, bool Touching, int LastStep)
{
    public readonly bool Is(BoxCollider2D a, BoxCollider2D b) => (A == a && B == b) || (A == b && B == a);
}
