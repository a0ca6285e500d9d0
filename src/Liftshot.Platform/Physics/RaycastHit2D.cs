using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}
