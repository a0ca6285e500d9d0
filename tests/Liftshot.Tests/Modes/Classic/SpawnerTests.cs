/*
 * Spawns thugs on a small headless floor and checks which side they land on, how often, and what
 * the hub counts. The Spawner helper builds the fixture, the hub and one trigger box for each
 * tuple, then runs a frame before handing over the level spawner. Tests call the spawner directly,
 * except the delay test, which lets a controller do it as time passes. Results are read back
 * through Placed, the hub's left and right counters, and the log.
 */
using System.Numerics;
using Liftshot.Game.Modes.Classic;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class SpawnerTests
{
    [Fact]
    public void A_floor_has_one_thug_a_side_half_the_time_and_otherwise_a_single_one_on_either_side()
    {
        // The areas stand at x -3 and 3 and their boxes are one unit wide, so the sign of a thug's
        // X is enough to tell its side.
        var (f, spawner) = Spawner((-3, true, false), (3, false, true));
        var kinds = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            // Thugs pile up over the 2000 calls, so the count taken first lets Skip pass over the
            // earlier ones. This relies on the runtime listing objects in the order they were
            // spawned.
            var before = Placed(f).Count;
            spawner.SpawnLevelEnemies(1);
            var sides = string.Concat(Placed(f).Skip(before).Select(p => p.X < 0 ? "L" : "R"));
            kinds[sides] = kinds.GetValueOrDefault(sides) + 1;
        }
        // The keys also fix the order within a pair: a right thug placed before the left one would
        // add an "RL" key and fail here.
        Assert.Equal(new[] { "L", "LR", "R" }, kinds.Keys.Order());
        // Of 2000 floors about 1000 should be pairs and 500 each kind of single; the ranges allow
        // 100 either way.
        Assert.InRange(kinds["LR"], 900, 1100);
        Assert.InRange(kinds["L"], 400, 600);
        Assert.InRange(kinds["R"], 400, 600);
        Assert.Equal(kinds["L"] + kinds["LR"], f.Hub.State.leftEnemies);
        Assert.Equal(kinds["R"] + kinds["LR"], f.Hub.State.rightEnemies);
    }

    [Fact]
    public void An_area_marked_for_both_sides_counts_its_thug_as_a_left_one_even_when_chosen_for_the_right()
    {
        var (f, spawner) = Spawner((0, true, true));
        spawner.SpawnRightEnemy();
        // The area serves both sides and the call asks for the right, yet the left counter is the
        // one that rises.
        Assert.Equal((1, 0), (f.Hub.State.leftEnemies, f.Hub.State.rightEnemies));
        Assert.True(spawner.spawnAreas[0].SpawnEnemy());
    }

    [Fact]
    public void A_thug_stands_anywhere_in_the_box_edges_included()
    {
        var (f, spawner) = Spawner((3, false, true));
        // No width pins X to the area's own 3, and a height of 2 centred on y 0 gives the range -1
        // to 1.
        spawner.spawnAreas[0].area!.Size = new Vector2(0, 2);
        for (var i = 0; i < 300; i++)
        {
            spawner.SpawnRightEnemy();
        }
        var placed = Placed(f);
        Assert.All(placed, p => Assert.Equal(3, p.X));
        Assert.All(placed, p => Assert.InRange(p.Y, -1, 1));
        // With 300 draws, some must come within 0.05 of both edges, which a narrower range would
        // not give.
        Assert.True(placed.Min(p => p.Y) < -0.95f && placed.Max(p => p.Y) > 0.95f);
    }

    [Theory]
    [InlineData(true, "No left spawn area; no thug spawned")]
    [InlineData(false, "No right spawn area; no thug spawned")]
    public void A_side_without_areas_skips_its_thug_with_one_line(bool leftMissing, string line)
    {
        var (f, spawner) = leftMissing ? Spawner((3, false, true)) : Spawner((-3, true, false));
        if (leftMissing)
        {
            spawner.SpawnLeftEnemy();
        }
        else
        {
            spawner.SpawnRightEnemy();
        }
        Assert.Equal(new[] { line }, f.F.Log.Lines);
        Assert.Empty(Placed(f));
        for (var i = 0; i < 50; i++)
        {
            spawner.SpawnLevelEnemies(1);
        }
        // When the left area is missing, X > 0 must be true for each thug, and when the right is
        // missing it must be false, so one comparison covers both rows.
        Assert.All(Placed(f), p => Assert.Equal(leftMissing, p.X > 0));
    }

    [Fact]
    public void A_floor_where_neither_side_can_spawn_logs_one_line_and_places_nothing()
    {
        var (f, spawner) = Spawner((0, false, false));
        spawner.SpawnLevelEnemies(3);
        Assert.Equal(new[] { "No spawn area on either side; no thugs spawned" }, f.F.Log.Lines);
        Assert.Empty(Placed(f));
        Assert.False(spawner.spawnAreas[0].SpawnEnemy());
        Assert.Equal((0, 0), (f.Hub.State.leftEnemies, f.Hub.State.rightEnemies));
    }

    [Fact]
    public void The_controller_places_the_floor_after_its_delay()
    {
        var (f, spawner) = Spawner((-3, true, false), (3, false, true));
        f.F.Spawn("spawner controller", new SpawnerController { delay = 1.2f, spawner = spawner });
        // At 1.15 s the 1.2 s delay is still running; the next 0.1 s brings the total to 1.25 s.
        // Either one or two thugs may then stand there, since a floor may get a single or a pair.
        f.F.Seconds(1.15f);
        Assert.Empty(Placed(f));
        f.F.Seconds(0.1f);
        Assert.InRange(Placed(f).Count, 1, 2);
    }

    private sealed record World(Fixture F, Liftshot.Game.Hub.HubObjects Hub);

    private static (World, LevelSpawner) Spawner(params (float X, bool Left, bool Right)[] areas)
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        var list = new List<SpawnArea>();
        foreach (var (x, left, right) in areas)
        {
            var o = new SceneObject("spawn area");
            o.Transform.Position = new Vector3(x, 0, 0);
            var box = o.Add(new BoxCollider2D { Size = new Vector2(1, 2), IsTrigger = true });
            list.Add(o.Add(new SpawnArea { idleEnemyPrefab = ClassicThugFixture.Template, area = box, leftSpawnArea = left, rightSpawnArea = right }));
            f.Runtime.Spawn(o);
        }
        var spawner = f.Spawn("level spawner", new LevelSpawner { spawnAreas = list.ToArray() }).Get<LevelSpawner>()!;
        f.Frames(1);
        return (new World(f, hub), spawner);
    }

    private static List<Vector3> Placed(World w) =>
        w.F.Runtime.Objects.All.Where(o => o.Name == "thug" && o.Exists).Select(o => o.Transform.Position).ToList();
}
