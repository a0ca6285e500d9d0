using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Physics;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Modes.OneGun;

/// <summary>
/// Over a long run of the bot's (past a hundred points) no body lies in the lift car, over the
/// gunman, or under a living thug's feet: each frame every body not yet fading is read against
/// the car's span and every standing thug's width, and one found there may stay no longer than
/// the moment it is given to be pushed out.
/// </summary>
public sealed class BodyKeepOutTests
{
    private const int MostFramesThere = (int)(BodyKeepOut.Patience * 60) + 2;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void No_body_lies_in_the_lift_or_under_a_living_thug_over_a_long_run(int seed)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, input: null, autoplay: true, seed: seed);
        var state = run.Runtime.Objects.FindFirst<Liftshot.Game.Hub.GameState>()!;
        var faults = new List<string>();
        var thugs = new List<EnemyV2>();
        var there = new Dictionary<(EnemyV2, int), int>();
        var bodiesSeen = new HashSet<(EnemyV2, int)>();
        for (var frame = 0; frame < 12_000 && run.Runtime.Scenes.Current == "Floor"; frame++)
        {
            run.Frames(1);
            run.Runtime.Objects.FindAll(thugs);
            var standing = thugs.Where(t => !t.dead).ToList();
            foreach (var body in thugs.Where(t => t.dead && !t.Fading))
            {
                var life = (body, body.Object.Life);
                bodiesSeen.Add(life);
                var where = Where(body, standing);
                there[life] = where == null ? 0 : there.GetValueOrDefault(life) + 1;
                if (there[life] > MostFramesThere)
                {
                    faults.Add($"frame {frame}: {where}");
                }
            }
        }
        Assert.True(state.currentScore >= 100, "the bot's run scored only " + state.currentScore);
        Assert.True(bodiesSeen.Count >= 100, "only " + bodiesSeen.Count + " bodies");
        Assert.True(faults.Count == 0, faults.Count + " faults, the first: " + string.Join("; ", faults.Take(3)));
    }

    /// <summary>Where the body lies that no body may, or null.</summary>
    private static string? Where(EnemyV2 body, List<EnemyV2> standing)
    {
        foreach (var part in new[] { body.torso, body.head })
        {
            var bounds = part!.Object.Get<BoxCollider2D>()!.Bounds;
            if (bounds.Min.X < BodyKeepOut.CarHalfWidth && bounds.Max.X > -BodyKeepOut.CarHalfWidth)
            {
                return $"a body in the lift at {bounds.Min.X:F2}..{bounds.Max.X:F2}";
            }
            foreach (var thug in standing)
            {
                var x = thug.Transform.Position.X;
                if (bounds.Min.X < x + 0.32f && bounds.Max.X > x - 0.32f)
                {
                    return $"a body under the thug at {x:F2}";
                }
            }
        }
        return null;
    }
}
