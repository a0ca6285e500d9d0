using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Modes.Classic;

/// <summary>Waits, then has the level spawner place the whole floor's thugs at once.</summary>
public sealed class SpawnerController : Behaviour
{
    public float delay;
    public LevelSpawner? spawner;

    protected override void Start() => StartSequence(SpawnAfterDelay());

    private IEnumerator<Wait> SpawnAfterDelay()
    {
        yield return Wait.Seconds(delay);
        var state = FindFirst<GameState>();
        if (state != null && spawner.Alive())
        {
            spawner.SpawnLevelEnemies(state.currentFloor);
        }
    }
}
