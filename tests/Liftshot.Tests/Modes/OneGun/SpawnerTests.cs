/*
 * Checks where and in what order FloorSpawnerV2 places thugs. Spawner() builds one area per given
 * x on each side and a template whose objects are merely named "placed", so positions can be read
 * without real thugs. The tests call SpawnEnemy, run one frame and collect the results with
 * Placed(). The spawner also places one thug itself, so the total is one more than the number of
 * calls.
 */
using System.Numerics;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class SpawnerTests
{
    [Fact]
    public void Thugs_come_right_then_left_then_right()
    {
        var (f, spawner) = Spawner(new[] { -3f }, new[] { 3f });
        spawner.SpawnEnemy();
        spawner.SpawnEnemy();
        f.Frames(1);
        // Two calls give three thugs, since the spawner's own first one counts too; the sides
        // alternate, beginning on the right.
        Assert.Equal(new[] { 1, -1, 1 }, Placed(f).Select(p => Math.Sign(p.X)));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(2, 4)]
    public void Every_area_of_each_side_is_chosen_about_equally(int left, int right)
    {
        var lefts = Enumerable.Range(0, left).Select(i => -10f - (10 * i)).ToArray();
        var rights = Enumerable.Range(0, right).Select(i => 10f + (10 * i)).ToArray();
        var (f, spawner) = Spawner(lefts, rights);
        // These 1199 calls and the spawner's own thug make 1200, or 600 a side. With three areas
        // on a side each expects 200 and may get 160 to 240.
        for (var i = 0; i < 1199; i++)
        {
            spawner.SpawnEnemy();
        }
        f.Frames(1);
        // The areas stand 10 apart and are only 0.5 wide, so dividing x by 10 and rounding gives
        // back the area a thug came from.
        var byArea = Placed(f).GroupBy(p => MathF.Round(p.X / 10)).ToDictionary(g => g.Key, g => g.Count());
        foreach (var x in lefts.Concat(rights))
        {
            var expected = 600f / (x < 0 ? left : right);
            Assert.InRange(byArea.GetValueOrDefault(MathF.Round(x / 10)), expected * 0.8f, expected * 1.2f);
        }
    }

    [Fact]
    public void A_side_without_areas_skips_its_spawn_with_one_line()
    {
        var (f, spawner) = Spawner(Array.Empty<float>(), new[] { 3f });
        spawner.SpawnEnemy();
        spawner.SpawnEnemy();
        f.Frames(1);
        // The left turn is used up although nothing is placed: the order is right, skipped left,
        // right. It does not fall back to the other side.
        Assert.Equal(new[] { 3, 3 }, Placed(f).Select(p => (int)MathF.Round(p.X)));
        Assert.Equal(new[] { "No left spawn area; no thug spawned" }, f.Log.Lines);
    }

    [Fact]
    public void A_thug_stands_at_a_random_point_of_the_area_box()
    {
        // The left box spans -4 to -2 and the right one has no width at x = 0, so -0.5 separates
        // the two groups cleanly and the right-hand thugs must stand at exactly 0.
        var (f, spawner) = Spawner(new[] { -3f }, new[] { 0f }, size: new Vector2(2, 1), rightSize: new Vector2(0, 1));
        for (var i = 0; i < 200; i++)
        {
            spawner.SpawnEnemy();
        }
        f.Frames(1);
        var left = Placed(f).Where(p => p.X < -0.5f).ToList();
        var right = Placed(f).Where(p => p.X > -0.5f).ToList();
        Assert.All(left, p => Assert.True(p.X >= -4 && p.X <= -2 && p.Y >= -0.5f && p.Y <= 0.5f && p.Z == 0));
        // A spread of over 1.5 across a box 2 wide shows that the points really vary and do not
        // gather at the centre.
        Assert.True(left.Max(p => p.X) - left.Min(p => p.X) > 1.5f);
        Assert.All(right, p => Assert.Equal(0, p.X));
    }

    /// <summary>
    /// The right side uses rightSize if given, then size, then a small default box, so a test can
    /// shape one side without the other. The areas are filled in before the spawner enters the
    /// runtime, because it places a thug on starting.
    /// </summary>
    private static (Fixture, FloorSpawnerV2) Spawner(float[] lefts, float[] rights, Vector2? size = null, Vector2? rightSize = null)
    {
        var f = new Fixture();
        var template = new Template("placed", () => new SceneObject("placed"));
        var spawner = new FloorSpawnerV2
        {
            enemyV2Prefab = template,
            leftAreas = lefts.Select(x => Area(f, x, size ?? new Vector2(0.5f, 0.1f))).ToArray(),
            rightAreas = rights.Select(x => Area(f, x, rightSize ?? size ?? new Vector2(0.5f, 0.1f))).ToArray(),
        };
        f.Spawn("spawner", spawner);
        return (f, spawner);
    }

    private static BoxCollider2D Area(Fixture f, float x, Vector2 size)
    {
        var o = new SceneObject("area");
        o.Transform.Position = new Vector3(x, 0, 0);
        var c = o.Add(new BoxCollider2D { Size = size, IsTrigger = true });
        f.Runtime.Spawn(o);
        return c;
    }

    /// <summary>
    /// Selects by the name the template gives its objects, which keeps the areas and the spawner
    /// out of the list.
    /// </summary>
    private static List<Vector3> Placed(Fixture f) =>
        f.Runtime.Objects.All.Where(o => o.Name == "placed").Select(o => o.Transform.Position).ToList();
}
