using System.Numerics;

namespace Liftshot.Platform.Physics;

/// <summary>An axis-aligned box in world space: a collider's bounds.</summary>
public readonly record struct Bounds2D(Vector2 Center, Vector2 Extents)
{
    public Vector2 Min => Center - Extents;

    public Vector2 Max => Center + Extents;

    public Vector2 Size => Extents * 2;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}
