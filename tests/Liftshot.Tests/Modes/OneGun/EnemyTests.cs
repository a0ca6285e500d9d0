/*
 * Follows a thug from his fade-in, through a hit, to the removal of his body. Most tests take a
 * fixture, a floor and one thug from Thug(), which has already run a frame, and then call GotHit
 * directly, with no bullet involved. The effects are read from the score, the sweep speed, the
 * banner, the body parts and the log. Tests that depend on the score set it on the hub's state
 * before the hit, because GotHit adds to what is there.
 */
using System.Numerics;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Physics;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class EnemyTests
{
    /// <summary>
    /// A body hit adds 1 and a head hit 2, and the sweep gains 20 when the score passes 10, 30, 50
    /// or 70. A threshold may be jumped over: 29 with a head hit gives 31 and still counts as
    /// passing 30. Starting on one does not count again: 70 to 71 leaves the speed at 60.
    /// </summary>
    [Theory]
    [InlineData(9, false, 10, "level 2 speed - 80")]
    [InlineData(9, true, 11, "level 2 speed - 80")]
    [InlineData(29, true, 31, "level 3 speed - 80")]
    [InlineData(49, false, 50, "level 4 speed - 80")]
    [InlineData(69, false, 70, "level 5 speed - 80")]
    [InlineData(19, false, 20, null)]
    [InlineData(39, true, 41, null)]
    [InlineData(59, false, 60, null)]
    [InlineData(70, false, 71, null)]
    [InlineData(71, true, 73, null)]
    public void The_sweep_speeds_up_exactly_as_the_score_passes_a_threshold(int before, bool headshot, int after, string? levelLine)
    {
        var (f, floor, enemy) = Thug();
        floor.Hub.State.currentScore = before;
        enemy.GotHit(headshot);
        Assert.Equal(after, floor.Hub.State.currentScore);
        Assert.Equal(after.ToString(), floor.Score.Text);
        Assert.Equal(levelLine != null, floor.Banner.IsTriggerSet("show"));
        Assert.Equal(levelLine != null ? 80 : 60, floor.Aimer.speed);
        // Counting by the prefix catches a second speed-up or one for the wrong level, which the
        // exact match below would let through.
        Assert.Equal(levelLine == null ? 0 : 1, f.Log.Lines.Count(l => l.StartsWith("level ", StringComparison.Ordinal)));
        if (levelLine != null)
        {
            Assert.Contains(levelLine, f.Log.Lines);
        }
    }

    [Fact]
    public void A_hit_turns_the_thug_into_debris_that_falls_and_is_kicked_up()
    {
        var (f, floor, enemy) = Thug();
        enemy.GotHit(true);
        Assert.True(enemy.dead);
        Assert.Equal(EnemyV2.FaceEmote.Dead, enemy.emotion);
        Assert.Same(enemy.deadFace, enemy.faceRenderer!.Sprite);
        Assert.False(enemy.anim!.Enabled);
        Assert.False(enemy.headCollider!.ActiveSelf || enemy.bodyCollider!.ActiveSelf);
        // The values follow the order of Parts(): arms, torso and legs get a gravity of 3, while
        // the head and the root stay at 0.
        Assert.Equal(new[] { 3f, 3f, 3f, 3f, 3f, 0f, 0f }, Parts(enemy).Select(b => b.GravityScale));
        Assert.All(Parts(enemy), b => Assert.Equal("debris", f.Runtime.Layers.NameOf(b.Object.Layer)));
        // Read before another frame runs, so gravity has not yet taken anything off the upward
        // kick.
        Assert.Equal(new Vector2(0, 5), enemy.torso!.Velocity);
        Assert.Equal(new[] { "thugdeath", "headshot" }, f.Runtime.Audio.Started.Where(n => n != "MainSong"));
        Assert.Contains("Enemy.GotHit() - heashot = True", f.Log.Lines);
        var plusOne = f.Runtime.Objects.FindActive("plus one")!;
        Assert.Equal(enemy.headCollider.Transform.Position, plusOne.Transform.Position);
    }

    [Fact]
    public void A_second_hit_on_a_dead_thug_is_ignored()
    {
        var (f, floor, enemy) = Thug(withSpawner: true);
        // Taken as a baseline, not assumed to be one, because the spawner also places a thug of
        // its own on starting.
        var before = Living(f);
        enemy.GotHit(false);
        enemy.GotHit(true);
        f.Frames(1);
        Assert.Equal(1, floor.Hub.State.currentScore);
        Assert.Equal(1, f.Log.Lines.Count(l => l.StartsWith("Enemy.GotHit()", StringComparison.Ordinal)));
        Assert.Equal(1, f.Runtime.Audio.Started.Count(n => n == "thugdeath"));
        // One thug dies and one takes his place, so the number of living is unchanged. If the
        // second hit counted as a kill, another thug would come and the number would be one
        // higher.
        Assert.Equal(before, Living(f));
    }

    [Fact]
    public void The_body_fades_from_four_seconds_and_is_gone_at_about_five()
    {
        var (f, _, enemy) = Thug();
        enemy.GotHit(false);
        f.Seconds(4.5f);
        Assert.True(enemy.Exists);
        Assert.InRange(enemy.faceRenderer!.Color.a, 0.01f, 0.99f);
        // The two checks bracket the end: at 4.95 s the body is still there, at 5.05 s it is gone.
        f.Seconds(0.45f);
        Assert.True(enemy.Exists);
        f.Seconds(0.1f);
        Assert.False(enemy.Exists);
    }

    [Fact]
    public void A_thug_without_pictures_below_him_is_never_cleared_away()
    {
        var (f, _, enemy) = Thug(withPictures: false);
        enemy.GotHit(false);
        // Eight seconds is well past the five at which a thug with pictures is removed, so the
        // removal hangs on having pictures to fade.
        f.Seconds(8);
        Assert.True(enemy.Exists);
    }

    [Fact]
    public void A_thug_fades_in_angry_over_half_a_second_and_his_root_floats()
    {
        var (f, _, enemy) = Thug();
        Assert.Equal(EnemyV2.FaceEmote.Mad, enemy.emotion);
        Assert.Equal(0, enemy.rb!.GravityScale);
        // One frame has run by now and the fade still stands at zero; half a second later it must
        // be exactly 1, not merely close.
        Assert.Equal(0, enemy.faceRenderer!.Color.a);
        f.Seconds(0.5f);
        Assert.Equal(1, enemy.faceRenderer.Color.a);
        Assert.Equal(1, enemy.leftLegSR!.Color.a);
    }

    [Fact]
    public void A_face_outside_the_five_is_kept_without_changing_the_picture()
    {
        var (_, _, enemy) = Thug();
        enemy.SetFaceEmote((EnemyV2.FaceEmote)7);
        Assert.Equal((EnemyV2.FaceEmote)7, enemy.emotion);
        // The thug starts out angry, so finding the mad picture still in place shows that the
        // unknown value was stored without touching the renderer.
        Assert.Same(enemy.madFace, enemy.faceRenderer!.Sprite);
    }

    [Fact]
    public void About_two_thugs_in_five_wear_black()
    {
        // The fixed seed makes the draws repeatable. Two in five of 1000 is 400, and the band of
        // 50 either way is about three standard deviations (roughly 15.5 each), so a changed seed
        // or order of draws should still pass.
        var f = new Fixture(seed: 7);
        var template = ThugFixture.Template();
        var thugs = new List<EnemyV2>();
        for (var i = 0; i < 1000; i++)
        {
            thugs.Add(f.Runtime.Instantiate(template, Vector3.Zero).Get<EnemyV2>()!);
        }
        f.Frames(1);
        var black = thugs.Count(t => t.shirt!.Color.r == 0 && t.shirt.Color.g == 0 && t.shirt.Color.b == 0);
        Assert.InRange(black, 350, 450);
        Assert.All(thugs, t => Assert.Equal(t.shirt!.Color, t.leftSleeve!.Color));
    }

    /// <summary>
    /// Builds the floor before the thug and runs one frame, so callers get a thug that has already
    /// started. With a spawner, the same area serves both sides, so a replacement can be placed
    /// whichever side is next.
    /// </summary>
    private static (Fixture, FloorFixture, EnemyV2) Thug(bool withPictures = true, bool withSpawner = false)
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        if (withSpawner)
        {
            var area = f.Spawn("area", new BoxCollider2D()).Get<BoxCollider2D>()!;
            var spawner = f.Spawn("spawner", new FloorSpawnerV2 { enemyV2Prefab = ThugFixture.Template(), leftAreas = new[] { area }, rightAreas = new[] { area } });
            floor.Floor.floorSpawnerV2 = spawner.Get<FloorSpawnerV2>();
        }
        var thug = f.Runtime.Spawn(ThugFixture.Build(withPictures)).Get<EnemyV2>()!;
        f.Frames(1);
        return (f, floor, thug);
    }

    /// <summary>
    /// Bodies stay in the scene for seconds after a hit, so the dead have to be filtered out of
    /// what FindAll returns.
    /// </summary>
    private static int Living(Fixture f)
    {
        var all = new List<EnemyV2>();
        f.Runtime.Objects.FindAll(all);
        return all.Count(e => !e.dead);
    }

    /// <summary>
    /// The order matters: the gravity check compares by position, with the head and the root last.
    /// </summary>
    private static RigidBody2D[] Parts(EnemyV2 e) => new[] { e.leftArm!, e.rightArm!, e.torso!, e.leftLeg!, e.rightLeg!, e.head!, e.rb! };
}
