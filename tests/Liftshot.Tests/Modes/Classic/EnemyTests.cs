/*
 * Covers how a twin-gun thug stays hidden, when a laser reveals him, and how he looks. The reveal
 * depends on two things he works out on his first frame: a ray at right angles to the line from
 * the player, and a reveal distance that depends on the current floor. So each test sets the floor
 * number first, spawns thugs, runs a frame and only then looks or lays a beam across the ray.
 * RevealDistances and Renderers gather the values to compare.
 */
using System.Numerics;
using Liftshot.Game.Modes.Classic;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class EnemyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Below_floor_five_every_thug_shows_himself_to_a_laser_a_hundred_units_out(int floorNumber)
    {
        var distances = RevealDistances(floorNumber, 40);
        Assert.All(distances, d => Assert.Equal(100, d));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void From_floor_five_each_thug_waits_for_the_laser_to_come_within_one_to_four_units(int floorNumber)
    {
        // Two hundred thugs make a gap very unlikely: if the four distances are drawn evenly, the
        // chance that a given one never appears is 0.75 to the power of 200.
        var distances = RevealDistances(floorNumber, 200);
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, distances.Distinct().Order());
    }

    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(-0.001f, 1, -1, 0)]
    [InlineData(2, 0, 0, -1)]
    [InlineData(-2, 0, 0, -1)]
    [InlineData(2, 1, 0.447f, -0.894f)]
    [InlineData(-2, 1, -0.447f, -0.894f)]
    public void The_reveal_ray_runs_at_right_angles_to_the_players_line_clockwise_from_the_middle_rightwards(float x, float y, float rayX, float rayY)
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        // The player stands at the origin, so the thug's position is also his vector. For (2, 1)
        // the clockwise turn gives (1, -2), or (0.447, -0.894) at length one; for (-2, 1) the turn
        // goes the other way and gives (-1, -2). An x of exactly 0 goes with the right side.
        var thug = floor.Thug(x, y);
        f.Frames(1);
        Assert.Equal(new Vector2(x, y), thug.playerToEnemyVector);
        var ray = Vector2.Normalize(thug.perpendicularDetector);
        Assert.Equal(rayX, ray.X, 2);
        Assert.Equal(rayY, ray.Y, 2);
        Assert.Equal(100, thug.perpendicularDetector.Length(), 3);
    }

    [Theory]
    [InlineData(1, 50, true)]
    [InlineData(4, 99, true)]
    [InlineData(4, 101, false)]
    [InlineData(5, 0.5f, true)]
    [InlineData(5, 4.5f, false)]
    public void A_hidden_thug_fades_in_once_a_laser_crosses_his_ray_within_the_reveal_distance(int floorNumber, float along, bool revealed)
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        // Must be set before the first frame, when the thug takes his reveal distance. On floor 5
        // that is drawn from 1 to 4, so the rows use 0.5 and 4.5, which lie outside the draw and
        // give the same answer whatever comes up.
        floor.Hub.State.currentFloor = floorNumber;
        var thug = floor.Thug(2);
        f.Frames(1);
        Assert.All(Renderers(thug), r => Assert.Equal(0, r.Color.a));
        // His ray runs straight down from his feet: a long thin box across it, on the lasers' layer.
        var beam = new SceneObject("laser beam");
        beam.Transform.Position = new Vector3(2, -along, 0);
        beam.Layer = ClassicThugFixture.AimLayer;
        beam.Add(new BoxCollider2D { Size = new Vector2(6, 0.05f), IsTrigger = true });
        f.Runtime.Spawn(beam);
        f.Seconds(0.6f);
        Assert.All(Renderers(thug), r => Assert.Equal(revealed ? 1 : 0, r.Color.a));
    }

    [Fact]
    public void A_fade_in_that_has_begun_runs_to_the_end_though_the_thug_dies_meanwhile()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var thug = floor.Thug(-2);
        var beam = new SceneObject("laser beam");
        beam.Transform.Position = new Vector3(-2, -3, 0);
        beam.Layer = ClassicThugFixture.AimLayer;
        beam.Add(new BoxCollider2D { Size = new Vector2(6, 0.05f), IsTrigger = true });
        f.Runtime.Spawn(beam);
        // Ten frames are enough to start the fade but not to finish it, so the hit lands in the
        // middle.
        f.Frames(10);
        thug.GotHit(true);
        f.Seconds(0.5f);
        Assert.True(thug.dead);
        Assert.All(Renderers(thug), r => Assert.Equal(1, r.Color.a));
    }

    [Fact]
    public void A_hidden_thug_starts_transparent_and_angry_and_a_kill_does_not_show_him()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var thug = floor.Thug(2);
        f.Frames(1);
        Assert.Equal(Enemy.FaceEmote.Mad, thug.emotion);
        Assert.All(Renderers(thug), r => Assert.Equal(0, r.Color.a));
        // No beam is laid here, so no fade has begun; the kill alone must leave every picture
        // transparent.
        thug.GotHit(false);
        f.Seconds(1);
        Assert.All(Renderers(thug), r => Assert.Equal(0, r.Color.a));
    }

    [Fact]
    public void Two_thugs_in_five_wear_black()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var thugs = Enumerable.Range(0, 1000).Select(_ => floor.Thug(2)).ToList();
        f.Frames(1);
        // Alpha is left out of the match because a hidden thug's shirt is fully transparent
        // whatever its colour.
        var black = thugs.Count(t => t.shirt!.Color is { r: 0, g: 0, b: 0 });
        // At two in five, 1000 thugs give 400 on average with a standard deviation of about 15.5,
        // so the range allows nearly four deviations either way.
        Assert.InRange(black, 340, 460);
    }

    [Fact]
    public void A_face_outside_the_five_is_kept_and_leaves_the_picture()
    {
        var thug = ClassicThugFixture.Build().Get<Enemy>()!;
        var before = thug.faceRenderer!.Sprite;
        thug.SetFaceEmote((Enemy.FaceEmote)7);
        Assert.Equal((Enemy.FaceEmote)7, thug.emotion);
        Assert.Same(before, thug.faceRenderer.Sprite);
    }

    private static List<float> RevealDistances(int floorNumber, int thugs)
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        // The floor number has to be in place before the frame below, since the distances are
        // settled there. The thugs alternate between the two sides so that both are sampled.
        floor.Hub.State.currentFloor = floorNumber;
        var list = Enumerable.Range(0, thugs).Select(i => floor.Thug(i % 2 == 0 ? -2 : 2)).ToList();
        f.Frames(1);
        return list.Select(t => t.revealSelfWhenAimerIsWithinDistance).ToList();
    }

    private static List<SpriteRenderer> Renderers(Enemy thug)
    {
        var list = new List<SpriteRenderer>();
        // Fills the list with the renderers on active objects only, so a switched-off part is not
        // checked.
        thug.Object.GetInChildren(list, includeInactive: false);
        return list;
    }
}
