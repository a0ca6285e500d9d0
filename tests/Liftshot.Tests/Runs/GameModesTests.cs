/*
 * Checks that the list of modes drives the title column, the how-to-play card, play again and the
 * leaderboards. The first test hands the run a list with an invented mode, registers a scene for
 * it and plays it from the title to its board. The others hold the shipped list to its rules and
 * show that play again falls back to the list's first mode. Scripted keys fire at fixed frames, so
 * the frame counts must stay in step with the script.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Modes;
using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Tests.Runs;

/// <summary>The modes are one list: a mode added to it is on the title, retried, and ranked, with no screen touched.</summary>
public class GameModesTests
{
    private const string Rooftop = "Rooftop";
    /// <summary>
    /// Serves both as the mode's board id and as the key its entries are read by, so it must differ
    /// from the shipped ids.
    /// </summary>
    private const string RooftopBoard = "rooftop-best";

    // A made-up mode, known to this test alone: after Jumper in the column and in the keyboard's order.
    private static readonly GameMode RooftopMode = new("Rooftop", Rooftop, NavOrder: 30, new HowToPlayCard(
        "Rooftop: mind the edge",
        (panel, _) => UiKit.Label(panel, "edge", "Stay off the edge.", UiKit.At(0, 200), new TextStyle(UiKit.BodySize, UiKit.Paper)),
        _ => new SceneObject("controls picture")))
    {
        Board = new ModeBoard(RooftopBoard, BoardMeasure.Score, "rooftop best", "Rooftop: best score "),
    };

    [Fact]
    public void A_mode_added_to_the_list_is_on_the_title_in_its_place_retried_by_play_again_and_on_a_board_of_its_own()
    {
        using var dir = new DataDir();
        // Down three times from Play is the fourth mode; Enter on its card goes to its floor.
        var script = ScriptedInput.Parse(["50 DOWN", "51 DOWN", "52 DOWN", "60 ENTER", "120 ENTER"], out _);
        using var run = new GameRun(SceneNames.Titlescreen, dir.Path, script, modes: ShippedModes.List.With(RooftopMode));
        // Registering after boot is early enough, because the scene is first loaded by the Enter
        // at frame 120.
        run.Runtime.Scenes.Register(new SceneDefinition(Rooftop, b => b.Add("scene scripts").Add(new RememberRunScene { sceneName = Rooftop })));

        // Once every button has slid into its place.
        run.Frames(48);
        // Y grows upwards here, so names listed from top to bottom must already be in descending
        // order.
        var column = new[] { "play", "classic", "jumper", "rooftop", "leaderboard", "credits" }.Select(n => Y(run, n)).ToArray();
        Assert.Equal(column.OrderDescending(), column);

        // 48 + 62 makes frame 110, after the Enter at 60 and before the one at 120; the 20 frames
        // run below then pass the second Enter.
        run.Frames(62);
        Assert.Equal(SceneNames.Controls, run.Runtime.Scenes.Current);
        Assert.Contains("text: Rooftop: mind the edge", run.Summary());
        Assert.Contains("text: Stay off the edge.", run.Summary());
        run.Frames(20);
        Assert.Equal(Rooftop, run.Runtime.Scenes.Current);

        // The run ends with a score, as a death would.
        var state = run.Runtime.Objects.FindActive(ObjectNames.GlobalApi)!.Get<GameState>()!;
        state.currentScore = 7;
        run.Runtime.Scenes.LoadNow(SceneNames.GameOver);
        run.Frames(3);
        var games = run.Runtime.Services.Get<IGamesService>();
        Assert.Equal([7L], games.GetEntries(RooftopBoard).Select(e => e.Score));
        // The run also counts on the board under GameConfig.LeaderboardId, while the classic board
        // must stay empty.
        Assert.Equal([7L], games.GetEntries(GameConfig.LeaderboardId).Select(e => e.Score));
        Assert.Empty(games.GetEntries(GameConfig.ClassicLeaderboardId));

        run.Frames(60);
        run.Runtime.Input.Injected.Add(Key.Enter);
        run.Frames(3);
        Assert.Equal(Rooftop, run.Runtime.Scenes.Current);
        // Two loads of the floor against one of the card's scene show that play again skips the
        // card.
        Assert.Equal(2, run.Log.Lines.Count(l => l == "Loaded scene " + Rooftop));
        Assert.Equal(1, run.Log.Lines.Count(l => l == "Loaded scene " + SceneNames.Controls));

        // The leaderboard shows one mode's board at a time: the made-up mode's own, with its run.
        games.ShowLeaderboard(RooftopBoard);
        run.Frames(2);
        Assert.Contains("text: Rooftop", run.Summary());
        Assert.Contains("text: 7", run.Summary());
    }

    [Fact]
    public void Each_shipped_mode_has_a_registered_and_recorded_floor_and_the_column_runs_in_the_keyboards_order()
    {
        using var dir = new DataDir();
        using var run = new GameRun(SceneNames.Titlescreen, dir.Path);
        var modes = ShippedModes.List.All;
        Assert.All(modes, m => Assert.True(run.Runtime.Scenes.IsKnown(m.Scene), m.Scene + " is no registered scene"));
        Assert.All(modes, m => Assert.True(RunModes.IsRunMode(m.Scene), m.Scene + " is not recorded"));
        Assert.Equal(modes.Select(m => m.Scene), RunModes.All);
        // Equality with a sorted copy would accept ties such as 10, 10, 20; the distinct count
        // below rules them out, so NavOrder rises strictly.
        Assert.Equal(modes.Select(m => m.NavOrder).Order(), modes.Select(m => m.NavOrder));
        Assert.Equal(modes.Count, modes.Select(m => m.NavOrder).Distinct().Count());
        Assert.Equal(modes.Count, modes.Select(m => m.ButtonName).Distinct().Count());
    }

    [Fact]
    public void Play_again_on_a_screen_reached_without_a_mode_played_starts_the_first_mode_of_the_list()
    {
        // The two leading modes are swapped, so a fallback tied to the shipped first mode, and not
        // to the given list, would fail.
        var modes = new GameModes([ShippedModes.List.All[1], ShippedModes.List.All[0]]);
        using var dir = new DataDir();
        using var run = new GameRun(SceneNames.GameOver, dir.Path, input: null, modes: modes);
        run.Frames(60);
        run.Runtime.Input.Injected.Add(Key.Enter);
        run.Frames(3);
        Assert.Equal(SceneNames.ClassicFloor, run.Runtime.Scenes.Current);
    }

    /// <summary>
    /// Throws with the button's name when no active object has it, which says more than a null
    /// failure.
    /// </summary>
    private static float Y(GameRun run, string name) =>
        (run.Runtime.Objects.FindActive(name) ?? throw new InvalidOperationException("no " + name + " on the title")).Transform.LocalPosition.Y;
}
