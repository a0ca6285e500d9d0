using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>A rectangle where a thug may stand, marked for the left side, the right side or both.</summary>
public sealed class SpawnArea : Behaviour
{
    public Template? idleEnemyPrefab;
    public BoxCollider2D? area;
    public bool leftSpawnArea;
    public bool rightSpawnArea;
    private GameState? gameState;

    protected override void Start() => gameState = FindFirst<GameState>();

    /// <summary>
    /// Places a thug anywhere in the box, edges included, and counts him; an area marked for
    /// both sides always counts him as a left one. True for a left area.
    /// </summary>
    public bool SpawnEnemy()
    {
        if (area != null && idleEnemyPrefab != null)
        {
            var box = area.Bounds;
            var x = Random.Range(box.Min.X, box.Max.X);
            var y = Random.Range(box.Min.Y, box.Max.Y);
            Clone(idleEnemyPrefab, new Vector3(x, y, 0));
        }
        if (leftSpawnArea)
        {
            if (gameState.Alive())
            {
                gameState.leftEnemies++;
            }
            return true;
        }
        if (rightSpawnArea && gameState.Alive())
        {
            gameState.rightEnemies++;
        }
        return false;
    }
}
