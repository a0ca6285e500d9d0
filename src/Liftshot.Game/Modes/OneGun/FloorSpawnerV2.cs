using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// Places the thugs one at a time, right, left, right…, each at a random point of one of its
/// side's areas, moved along the side off any body still lying there. The first comes when the
/// floor starts; each later one with the hit that kills the one before.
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

    // Reused at every spawn, so placing a thug allocates nothing once the floor is under way.
    private readonly List<EnemyV2> thugs = new(16);
    private (float Min, float Max)[] taken = new (float, float)[16];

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

    /// <summary>
    /// A uniformly random point of the area's box (x drawn before y), then moved along the
    /// side's areas, if need be, so that he does not stand inside a body.
    /// </summary>
    public void SpawnEnemyInArea(BoxCollider2D? area)
    {
        if (area == null || enemyV2Prefab == null)
        {
            return;
        }
        var box = area.Bounds;
        var x = Random.Range(box.Min.X, box.Max.X);
        var y = Random.Range(box.Min.Y, box.Max.Y);
        var (min, max) = Reach(area);
        x = SpawnClearance.Place(x, min, max, Bodies());
        Clone(enemyV2Prefab, new Vector3(x, y, 0));
    }

    /// <summary>From the nearest to the farthest point of the areas of the area's side.</summary>
    private (float Min, float Max) Reach(BoxCollider2D area)
    {
        var side = Array.IndexOf(leftAreas, area) >= 0 ? leftAreas : Array.IndexOf(rightAreas, area) >= 0 ? rightAreas : new[] { area };
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var a in side)
        {
            if (a != null)
            {
                (min, max) = (MathF.Min(min, a.Bounds.Min.X), MathF.Max(max, a.Bounds.Max.X));
            }
        }
        return (min, max);
    }

    /// <summary>The spans the torsos and heads of the bodies still on the floor lie over.</summary>
    private ReadOnlySpan<(float Min, float Max)> Bodies()
    {
        FindAll(thugs);
        var n = 0;
        foreach (var thug in thugs)
        {
            if (thug.dead)
            {
                n = Add(n, thug.torso);
                n = Add(n, thug.head);
            }
        }
        return taken.AsSpan(0, n);
    }

    private int Add(int n, RigidBody2D? part)
    {
        var box = part.Alive() ? part.Object.Get<BoxCollider2D>() : null;
        if (box == null)
        {
            return n;
        }
        if (n == taken.Length)
        {
            Array.Resize(ref taken, n * 2);
        }
        taken[n] = (box.Bounds.Min.X, box.Bounds.Max.X);
        return n + 1;
    }
}
