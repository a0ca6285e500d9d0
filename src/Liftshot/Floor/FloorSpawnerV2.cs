using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Floor;

/// <summary>
/// Places the thugs one at a time, right, left, right…, each at a random point of one of its
/// side's areas. The first comes when the floor starts; each later one with the hit that kills
/// the one before.
/// </summary>
public sealed class FloorSpawnerV2 : Behaviour
{
    private enum Side
    {
        Left = 0,
        Right = 1,
    }

    public Template? enemyV2Prefab;
    public BoxCollider2D[] leftAreas = Array.Empty<BoxCollider2D>();
    public BoxCollider2D[] rightAreas = Array.Empty<BoxCollider2D>();
    private Side nextSide = Side.Right;

    protected override void Start() => SpawnEnemy();

    /// <summary>The side switches after every spawn, also one skipped for want of an area.</summary>
    public void SpawnEnemy()
    {
        if (nextSide == Side.Right)
        {
            SpawnEnemyInArea(GetRandomSpawnArea(Side.Right));
            nextSide = Side.Left;
        }
        else
        {
            SpawnEnemyInArea(GetRandomSpawnArea(Side.Left));
            nextSide = Side.Right;
        }
    }

    /// <summary>Any of the side's own areas, all equally likely; none when the side has none.</summary>
    private BoxCollider2D? GetRandomSpawnArea(Side side)
    {
        var areas = side == Side.Right ? rightAreas : leftAreas;
        if (areas == null || areas.Length == 0)
        {
            Log(side == Side.Right ? "No right spawn area; no thug spawned" : "No left spawn area; no thug spawned");
            return null;
        }
        return areas[Random.Range(0, areas.Length)];
    }

    /// <summary>A uniformly random point of the area's box (x drawn before y).</summary>
    public void SpawnEnemyInArea(BoxCollider2D? area)
    {
        if (area == null || enemyV2Prefab == null)
        {
            return;
        }
        var box = area.Bounds;
        var x = Random.Range(box.Min.X, box.Max.X);
        var y = Random.Range(box.Min.Y, box.Max.Y);
        Clone(enemyV2Prefab, new Vector3(x, y, 0));
    }
}
