using Liftshot.Game.Hub;
using Liftshot.Platform.Services;

namespace Liftshot.Tests.Runs;

/// <summary>The twin-gun mode on this computer's board: by the floor reached, never a row of 0.</summary>
public class ClassicBoardTests
{
    [Fact]
    public void A_classic_run_goes_on_its_own_board_by_floor_and_its_zero_score_takes_no_row()
    {
        using var dir = new DataDir();
        // Down from Play is Classic; Enter on its card starts the floor; nothing is shot.
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 DOWN", "11 ENTER", "30 ENTER");
        for (var i = 0; i < 1500 && run.Runtime.Scenes.Current != "GameOver"; i++)
        {
            run.Frames(1);
        }
        run.Frames(3);
        var games = run.Runtime.Services.Get<IGamesService>()!;
        Assert.Contains("Posted score of 0 to GPGS. Success", run.Log.Lines);
        Assert.Empty(games.GetEntries(GameConfig.LeaderboardId));
        Assert.Equal([1L], games.GetEntries(GameConfig.ClassicLeaderboardId).Select(e => e.Score));
    }

    [Fact]
    public void A_one_gun_run_stays_off_the_classic_board()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, autoplay: false, "234 SPACE");
        run.Frames(600);
        var games = run.Runtime.Services.Get<IGamesService>()!;
        Assert.Equal([2L], games.GetEntries(GameConfig.LeaderboardId).Select(e => e.Score));
        Assert.Empty(games.GetEntries(GameConfig.ClassicLeaderboardId));
    }
}
