namespace Liftshot.Platform.Physics;

/// <summary>A collider a bullet's sweep met, and how far along the ray.</summary>
internal readonly record struct SweepHit(BoxCollider2D Collider, float Distance);
