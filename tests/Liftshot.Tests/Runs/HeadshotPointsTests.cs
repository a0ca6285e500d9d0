using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Runs;

/// <summary>The points that rise from a head shot are the points it scored: the score goes up by two, the picture says "+2".</summary>
public sealed class HeadshotPointsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_head_shot_shows_the_points_it_scored(int seed)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, input: null, autoplay: true, seed: seed);
        var state = run.Runtime.Objects.FindFirst<GameState>()!;
        var seen = 0;
        var score = state.currentScore;
        for (var frame = 0; frame < 3600 && seen < 2; frame++)
        {
            run.Frames(1);
            var rise = state.currentScore - score;
            score = state.currentScore;
            if (rise == 2)
            {
                run.Frames(1);
                Assert.Equal("plus two", Points(run.Runtime));
                seen++;
            }
        }
        Assert.True(seen > 0, "no head shot in a minute of the bot's play");
    }

    /// <summary>The picture of the newest points effect on the floor.</summary>
    private static string? Points(Liftshot.Platform.Runtime runtime)
    {
        SceneObject? newest = null;
        foreach (var o in runtime.Objects.All)
        {
            if (o.Name == "plus one" && o.ActiveInHierarchy)
            {
                newest = o;
            }
        }
        return newest?.Transform.Children.Select(c => c.Object.Get<SpriteRenderer>()?.Sprite?.Name).FirstOrDefault(n => n != null);
    }
}
