using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The living thug's hit box a ray along the laser meets first, if any: where a shot fired
/// now would go. The bot aims by it and the server's witness times presses by it.
/// </summary>
public sealed class LaserTarget
{
    private readonly ContactFilter2D filter = new() { UseLayerMask = true, UseTriggers = true };
    private readonly List<RaycastHit2D> hits = new(8);

    /// <summary>Rays meet the boxes of <paramref name="layer"/> (an index from the runtime's layers; below 0 meets none).</summary>
    public LaserTarget(int layer) => filter.LayerMask = layer < 0 ? 0 : 1u << layer;

    /// <summary>Where the ray met the box last found.</summary>
    public Vector2 Point { get; private set; }

    public ShootableV2? Find(Runtime runtime, LineRenderer laser)
    {
        var from = Flat(laser.GetPosition(0));
        var along = Flat(laser.GetPosition(1)) - from;
        var length = along.Length();
        if (length <= 1e-5f)
        {
            return null;
        }
        var count = runtime.Physics.Raycast(from, along / length, filter, hits, length);
        for (var i = 0; i < count; i++)
        {
            var box = hits[i].Object.Get<ShootableV2>();
            if (box != null && box.enemy.Alive() && !box.enemy.dead)
            {
                Point = hits[i].Point;
                return box;
            }
        }
        return null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
