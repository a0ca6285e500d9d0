using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Physics;

/// <summary>A body moved by the physics world; its object's transform follows it.</summary>
public sealed class RigidBody2D : Behaviour
{
    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1;

    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    /// <summary>Swept each step from its old to its new position, so it never passes a thin collider.</summary>
    public bool IsBullet { get; set; }

    public bool FreezeRotation { get; set; }

    /// <summary>Bodies sharing a negative group never collide with each other (one thug's limbs).</summary>
    public short CollisionGroup { get; set; }

    public float Mass { get; set; } = 1;
}
