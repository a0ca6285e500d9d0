/*
 * Lets autoplay shoot its way through real floors and measures the thugs after each single frame.
 * One test follows every thug from the frame of its death until it should be lying down; the other
 * checks where new thugs are placed against the bodies already there. Both identify a thug by its
 * component together with its object's Life, since objects are used again. Both stop at 4000
 * frames or when Score reaches 50, and then require a minimum number of observations, so that a
 * run in which little happened cannot pass.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Runs;

/// <summary>Where thugs stand and how they go down, over whole autoplay runs of the real floors.</summary>
public class ThugBodyTests
{
    /// <summary>
    /// Frames from death to the check, a second and a half at 60 frames a second.
    /// </summary>
    private const int Settle = 90;

    [Theory]
    [InlineData("Floor", 1)]
    [InlineData("Floor", 2)]
    [InlineData("Floor", 3)]
    [InlineData("ClassicFloor", 1)]
    public void Every_shot_thug_topples_and_lies_on_the_floor_within_a_second_and_a_half(string scene, int seed)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path, null, autoplay: true, seed: seed);
        // A thug is one life of his object: a cleared-away thug's object comes back as a new one.
        var died = new Dictionary<(Behaviour, int), int>();
        var checkedBodies = 0;
        for (var frame = 1; frame <= 4000 && Score(run) < 50; frame++)
        {
            run.Frames(1);
            foreach (var (thug, dead, torso, head) in Thugs(run))
            {
                var life = (thug, thug.Object.Life);
                // TryAdd succeeds only on the first frame a life is seen dead, so the recorded
                // frame stays that of the death.
                if (dead && died.TryAdd(life, frame))
                {
                    continue;
                }
                // Equality makes this check run once per life: a thug dead at frame 200 is
                // measured at frame 290. One cleared away sooner comes back with another Life and
                // is not measured.
                if (died.TryGetValue(life, out var at) && frame == at + Settle)
                {
                    checkedBodies++;
                    Assert.True(torso.Transform.Position.Y < FloorLayout.FeetY + 0.6f, $"a thug shot at frame {at} still stands (torso at {torso.Transform.Position.Y:F2})");
                    Assert.True(head.Transform.Position.Y < FloorLayout.FeetY + 0.9f, $"a thug shot at frame {at} still holds his head up ({head.Transform.Position.Y:F2})");
                }
            }
        }
        // Without a minimum, a run that never got as far as a settled body would pass with nothing
        // checked.
        Assert.True(checkedBodies >= (scene == "Floor" ? 20 : 4), "only " + checkedBodies + " bodies seen");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_thug_stands_clear_of_the_bodies_and_thugs_stand_all_along_their_side(int seed)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, null, autoplay: true, seed: seed);
        var seen = new HashSet<(EnemyV2, int)>();
        var spots = new List<float>();
        var thugs = new List<EnemyV2>();
        for (var frame = 1; frame <= 4000 && Score(run) < 50; frame++)
        {
            run.Frames(1);
            run.Runtime.Objects.FindAll(thugs);
            // The filter has a side effect: seen.Add is true only the first time a life turns up,
            // so a thug is measured on the frame it appears. Dead thugs fail the first condition
            // and are not added.
            foreach (var thug in thugs.Where(t => !t.dead && seen.Add((t, t.Object.Life))))
            {
                var x = thug.Transform.Position.X;
                spots.Add(x);
                foreach (var body in thugs.Where(t => t.dead))
                {
                    foreach (var part in new[] { body.torso!, body.head! })
                    {
                        var box = part.Object.Get<BoxCollider2D>()!.Bounds;
                        // Shared width of the two spans, negative when there is a gap. A thug
                        // spanning 1.2 to 1.8 and a box from 2.0 to 2.5 give 1.8 - 2.0 = -0.2,
                        // which is clear.
                        var overlap = MathF.Min(x + SpawnClearance.HalfWidth, box.Max.X) - MathF.Max(x - SpawnClearance.HalfWidth, box.Min.X);
                        Assert.True(overlap < 0.05f, $"the thug placed at frame {frame} stands inside a body ({overlap:F2} deep)");
                    }
                }
            }
        }
        Assert.True(spots.Count >= 20, "only " + spots.Count + " thugs placed");
        // The left side is mirrored to positive x, so both sides are held to the same limits.
        foreach (var side in new[] { spots.Where(x => x > 0).ToList(), spots.Where(x => x < 0).Select(x => -x).ToList() })
        {
            Assert.All(side, x => Assert.InRange(x, FloorLayout.ThugNearX, FloorLayout.ThugFarX));
            // Spots are needed on both sides of the middle, or thugs always placed at one point
            // would pass. These two also fail for a side with no thugs, which Assert.All would let
            // through.
            Assert.Contains(side, x => x < FloorLayout.ThugMidX - 0.15f);
            Assert.Contains(side, x => x > FloorLayout.ThugMidX + 0.15f);
        }
    }

    /// <summary>
    /// Measures progress, not just points: 20 points on floor 3 give 20 + 2 * 5 = 30, and floor 11
    /// alone gives 50, which ends the loop.
    /// </summary>
    private static int Score(GameRun run) => run.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!.currentScore + CurrentFloor(run);

    /// <summary>The twin-gun floor scores by floors climbed; either way the run has gone on.</summary>
    private static int CurrentFloor(GameRun run) => (run.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!.currentFloor - 1) * 5;

    /// <summary>
    /// Brings the two thug classes, which the scenes use differently, into one shape so that a
    /// single loop can check both.
    /// </summary>
    private static IEnumerable<(Behaviour Thug, bool Dead, RigidBody2D Torso, RigidBody2D Head)> Thugs(GameRun run)
    {
        var second = new List<EnemyV2>();
        var first = new List<Enemy>();
        run.Runtime.Objects.FindAll(second);
        run.Runtime.Objects.FindAll(first);
        return second.Select(t => ((Behaviour)t, t.dead, t.torso!, t.head!))
            .Concat(first.Select(t => ((Behaviour)t, t.dead, t.torso!, t.head!)));
    }
}
