using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// Where a shot thug's body may not lie: inside the lift car, over the gunman, or under a living
/// thug's feet. A body still there once it has fallen and settled (<see cref="Patience"/>) fades at
/// once rather than after its wait of five seconds, so bodies never heap in the lift and no thug
/// stands among them (a new one is placed clear of the bodies as he comes).
/// </summary>
internal static class BodyKeepOut
{
    /// <summary>Half the lift car's width about the centre line: the gunman and the car's floor, up to its cladding.</summary>
    public const float CarHalfWidth = FloorLayout.ThugNearX - SpawnClearance.HalfWidth;

    /// <summary>Seconds a body may lie where none may: the time a shot thug takes to fall and settle, then it fades.</summary>
    public const float Patience = 1.5f;

    /// <summary>
    /// The way out (−1 left, +1 right) when the part's box lies in the car or within a standing
    /// thug's width of one of <paramref name="standing"/>; 0 where it may lie.
    /// </summary>
    public static float WayOut(RigidBody2D? part, IReadOnlyList<EnemyV2> standing)
    {
        var box = part.Alive() ? part.Object.Get<BoxCollider2D>() : null;
        if (box == null)
        {
            return 0;
        }
        var bounds = box.Bounds;
        var centre = (bounds.Min.X + bounds.Max.X) / 2;
        if (bounds.Min.X < CarHalfWidth && bounds.Max.X > -CarHalfWidth)
        {
            return centre < 0 ? -1 : 1;
        }
        for (var i = 0; i < standing.Count; i++)
        {
            var x = standing[i].Transform.Position.X;
            if (bounds.Min.X < x + SpawnClearance.HalfWidth && bounds.Max.X > x - SpawnClearance.HalfWidth)
            {
                // Away from the thug, but never back towards the car.
                return centre < 0 ? -1 : 1;
            }
        }
        return 0;
    }
}
