namespace Liftshot.Platform.Physics;

/// <summary>Two colliders that began touching in a step, waiting to be told after it.</summary>
internal readonly record struct ContactPair(BoxCollider2D A, BoxCollider2D B)
{
    public bool Is(BoxCollider2D a, BoxCollider2D b) => (A == a && B == b) || (A == b && B == a);
}
