/*
 * Walks from the title to a death and back into play, checking which scene each choice leads to.
 * RunUntil steps to a scene or fails, Loads counts from the log how often a scene was loaded, and
 * injected keys press the buttons on the game-over screen. The load counts show what the current
 * scene alone can't: whether the controls came up again on the way.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Input;

namespace Liftshot.Tests.Runs;

/// <summary>"Play again" on the game-over screen: the retry loop a player repeats most.</summary>
public class PlayAgainTests
{
    [Theory]
    // Enter on the title is Play: the controls first, then the one-gun floor.
    [InlineData("10 ENTER|30 ENTER", "Floor", true)]
    // Down from Play is Classic: its own card on the controls screen, then the twin-gun floor.
    [InlineData("10 DOWN|11 ENTER|30 ENTER", "ClassicFloor", true)]
    public void Play_again_starts_a_new_game_of_the_mode_just_played_straight_on_its_floor(string fromTitle, string floor, bool controlsFirst)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, fromTitle.Split('|'));
        RunUntil(run, "GameOver", 1200);
        // The count is for the whole run, so the same number after the retry proves that the
        // controls were skipped.
        Assert.Equal(controlsFirst ? 1 : 0, Loads(run, "Controls"));
        Assert.Equal(1, Loads(run, floor));
        var state = run.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!;
        (state.currentFloor, state.currentScore) = (4, 9);

        run.Frames(60);
        run.Runtime.Input.Injected.Add(Key.Enter);
        run.Frames(3);

        Assert.Equal(floor, run.Runtime.Scenes.Current);
        Assert.Equal((1, 0), (state.currentFloor, state.currentScore));
        Assert.Equal(controlsFirst ? 1 : 0, Loads(run, "Controls"));
        Assert.Equal(2, Loads(run, floor));
    }

    [Fact]
    public void Retry_after_retry_stays_on_the_mode_and_Menu_still_leads_to_the_title()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 DOWN", "11 ENTER", "30 ENTER");
        for (var retry = 0; retry < 3; retry++)
        {
            RunUntil(run, "GameOver", 1200);
            run.Frames(60);
            run.Runtime.Input.Injected.Add(Key.Enter);
            run.Frames(3);
            // Also needed by the loop: the next RunUntil would return at once if the game were
            // still on the game-over screen.
            Assert.Equal("ClassicFloor", run.Runtime.Scenes.Current);
        }
        RunUntil(run, "GameOver", 1200);
        run.Frames(60);
        // Down moves from "Play again" to Menu. The frame between the keys lets the move take
        // effect before Enter presses the choice.
        run.Runtime.Input.Injected.Add(Key.Down);
        run.Frames(1);
        run.Runtime.Input.Injected.Add(Key.Enter);
        run.Frames(3);
        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
        Assert.Equal(1, Loads(run, "Controls"));
        // One load from the title and one for each of the three retries.
        Assert.Equal(4, Loads(run, "ClassicFloor"));
    }

    [Fact]
    public void A_game_over_screen_reached_without_a_floor_plays_the_one_gun_floor()
    {
        using var dir = new DataDir();
        // Booting straight into the game-over screen leaves no mode just played, so the retry has
        // to fall back on a default floor.
        using var run = new GameRun("GameOver", dir.Path);
        run.Frames(60);
        run.Runtime.Input.Injected.Add(Key.Enter);
        run.Frames(3);
        Assert.Equal("Floor", run.Runtime.Scenes.Current);
        Assert.Equal(0, Loads(run, "Controls"));
    }

    [Fact]
    public void A_new_game_from_the_title_shows_the_controls_again_after_retries()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 ENTER", "30 ENTER");
        RunUntil(run, "GameOver", 1200);
        run.Frames(60);
        run.Runtime.Input.Injected.Add(Key.Enter);
        RunUntil(run, "Floor", 10);
        RunUntil(run, "GameOver", 1200);
        run.Frames(60);
        run.Runtime.Input.Injected.Add(Key.Down);
        run.Frames(1);
        run.Runtime.Input.Injected.Add(Key.Enter);
        RunUntil(run, "Titlescreen", 10);
        run.Frames(10);
        run.Runtime.Input.Injected.Add(Key.Enter);
        RunUntil(run, "Controls", 10);
        // One showing for each start from the title and none for the retry. The floor's two loads
        // are the first game and the retry, because the run stops on the controls before a third.
        Assert.Equal(2, Loads(run, "Controls"));
        Assert.Equal(2, Loads(run, "Floor"));
    }

    private static void RunUntil(GameRun run, string scene, int maxFrames)
    {
        // Runs no frame if the scene is already current, so a caller waiting for a second visit
        // must first have left it.
        for (var i = 0; i < maxFrames && run.Runtime.Scenes.Current != scene; i++)
        {
            run.Frames(1);
        }
        Assert.Equal(scene, run.Runtime.Scenes.Current);
    }

    private static int Loads(GameRun run, string scene) => run.Log.Lines.Count(l => l == "Loaded scene " + scene);
}
