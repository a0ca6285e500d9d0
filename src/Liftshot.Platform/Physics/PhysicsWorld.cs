using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Physics;

/// <summary>The 2D physics of the scene: steps, contact begins, ray casts.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime runtime)
    {
        Runtime = runtime;
    }

    internal Runtime Runtime { get; }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Step(float dt)
    {
    }

    internal void DeliverContacts()
    {
    }

    /// <summary>The first collider a ray meets within the distance, through the default query layers.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance) => null;

    /// <summary>All colliders a ray meets, nearest first, through a filter; returns how many.</summary>
    public int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance)
    {
        results.Clear();
        return 0;
    }
}
