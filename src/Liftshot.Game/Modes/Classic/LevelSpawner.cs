using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// Decides a floor's thugs: one on each side half of the time, otherwise a single one on
/// either side. Each goes to a random area marked for its side.
/// </summary>
public sealed class LevelSpawner : Behaviour
{
    public SpawnArea[] spawnAreas = Array.Empty<SpawnArea>();

    private readonly List<SpawnArea> candidates = new(8);

    /// <summary>The floor number does not change the choice.</summary>
    public void SpawnLevelEnemies(int floor)
    {
        if (!HasArea(left: true) && !HasArea(left: false))
        {
            Log("No spawn area on either side; no thugs spawned");
            return;
        }
        if (Random.Range(1, 3) == 2)
        {
            SpawnLeftEnemy();
            SpawnRightEnemy();
        }
        else if (Random.Value > 0.5f)
        {
            SpawnLeftEnemy();
        }
        else
        {
            SpawnRightEnemy();
        }
    }

    public void SpawnLeftEnemy() => SpawnOnSide(left: true);

    public void SpawnRightEnemy() => SpawnOnSide(left: false);

    // A side without an area is skipped rather than drawing an index into an empty list.
    private void SpawnOnSide(bool left)
    {
        CollectAreas(left);
        if (candidates.Count == 0)
        {
            Log(left ? "No left spawn area; no thug spawned" : "No right spawn area; no thug spawned");
            return;
        }
        candidates[Random.Range(0, candidates.Count)].SpawnEnemy();
    }

    private bool HasArea(bool left)
    {
        CollectAreas(left);
        return candidates.Count > 0;
    }

    private void CollectAreas(bool left)
    {
        candidates.Clear();
        for (var i = 0; i < spawnAreas.Length; i++)
        {
            var area = spawnAreas[i];
            if (area.Alive() && (left ? area.leftSpawnArea : area.rightSpawnArea))
            {
                candidates.Add(area);
            }
        }
    }
}
