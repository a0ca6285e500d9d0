/*
 * Checks how scene loads are asked for and when they take effect, through the loaders and the
 * screens' button scripts. Screens registers the scene names in a fixture without loading one, so
 * a null Current means that nothing has loaded yet. A load asked for between frames is in force
 * after the next frame, while LoadNow works at once. LoadCount tells how many loads ran, which
 * Current alone can't when the same scene is loaded twice. Tests that need the run's state add a
 * hub with SpawnHub.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Screens.Controls;
using Liftshot.Game.Screens.Credits;
using Liftshot.Game.Screens.Title;
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Shared;

public class LoaderTests
{
    [Fact]
    public void A_loader_with_delay_minus_one_waits_for_execute_and_then_loads_at_once()
    {
        var f = Screens();
        var loader = f.Spawn("loader", new LoadScene { scenename = "Credits", delay = -1 }).Get<LoadScene>()!;
        // A delay of -1 starts no load by itself: five seconds pass with nothing loaded until
        // Execute is called.
        f.Seconds(5);
        Assert.Null(f.Runtime.Scenes.Current);
        loader.Execute();
        f.Frames(1);
        Assert.Equal("Credits", f.Runtime.Scenes.Current);
    }

    [Fact]
    public void A_loader_with_a_delay_begins_its_load_that_long_after_its_start()
    {
        var f = Screens();
        f.Spawn("loader", new LoadScene { scenename = "Credits", delay = 2 });
        // One frame for Start and 120 for the two seconds; the load begun in the last of them
        // shows in Current one frame later.
        f.Frames(1 + 120);
        Assert.Null(f.Runtime.Scenes.Current);
        f.Frames(1);
        Assert.Equal("Credits", f.Runtime.Scenes.Current);
    }

    [Fact]
    public void Two_quick_presses_start_two_loads()
    {
        var f = Screens();
        var controller = f.Spawn("loader", new SceneController { scenename = "Titlescreen" }).Get<SceneController>()!;
        // A press in each of two frames in a row: the second comes before the first load is done.
        f.Spawn("presser", new PressEachFrame { press = controller.LoadScene, times = 2 });
        // Requests in different frames are not merged, even for the same scene; compare the next
        // test, where two in one frame are.
        f.Frames(4);
        Assert.Equal(2, f.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void Two_requests_of_the_same_scene_in_one_frame_share_one_load()
    {
        var f = Screens();
        var controller = f.Spawn("loader", new SceneController { scenename = "Titlescreen" }).Get<SceneController>()!;
        f.Frames(1);
        controller.LoadScene();
        // The second request comes before a frame has run, so it joins the first and LoadCount
        // stays 1.
        controller.LoadScene();
        f.Frames(2);
        Assert.Equal(1, f.Runtime.Scenes.LoadCount);
        Assert.Equal("Titlescreen", f.Runtime.Scenes.Current);
    }

    /// <summary>Calls an action once in each of its first frames, as a player's presses would.</summary>
    private sealed class PressEachFrame : Behaviour
    {
        public Action? press;
        public int times;

        protected internal override void Update()
        {
            // Counts down after the comparison, so times = 2 calls press in two frames and not in
            // the third.
            if (times-- > 0)
            {
                press?.Invoke();
            }
        }
    }

    [Fact]
    public void An_unknown_scene_starts_no_load()
    {
        var f = Screens();
        var controller = f.Spawn("loader", new SceneController { scenename = "Nowhere" }).Get<SceneController>()!;
        f.Frames(1);
        controller.LoadScene();
        f.Frames(2);
        Assert.Equal(0, f.Runtime.Scenes.LoadCount);
    }

    [Theory]
    [InlineData("controls", "Floor")]
    [InlineData("credits scene", "Titlescreen")]
    [InlineData("credits back", "Titlescreen")]
    [InlineData("title credits", "Credits")]
    public void Each_screen_button_loads_its_scene(string button, string scene)
    {
        var f = Screens();
        var controls = new ControlsSceneScripts();
        // The press sets this to Titlescreen just before the call, so the case passes only if the
        // name is read at the press and not at Start.
        var credits = new CreditsSceneScripts { titleSceneName = "Controls" };
        var back = new CreditsScripts();
        var title = new TitlescreenScripts();
        f.Spawn("scripts", controls, credits, back, title);
        f.Frames(1);
        Action press = button switch
        {
            "controls" => controls.GoToFirstFloor,
            "credits scene" => () => { credits.titleSceneName = "Titlescreen"; credits.GoToTitlescreen(); }
            ,
            "credits back" => back.GoBack,
            _ => title.ShowCreditsScene,
        };
        press();
        f.Frames(1);
        Assert.Equal(scene, f.Runtime.Scenes.Current);
    }

    [Fact]
    public void A_new_game_resets_the_run_before_the_controls_load_and_keeps_the_last_reason()
    {
        var f = Screens();
        var hub = f.SpawnHub();
        var title = f.Spawn("scripts", new TitlescreenScripts()).Get<TitlescreenScripts>()!;
        f.Frames(1);
        (hub.State.currentScore, hub.State.currentFloor, hub.State.gameOverReason) = (12, 3, "A true professional never misses!");
        title.StartNewGame();
        // The reset is done when StartNewGame returns, a frame before the load, so the Controls
        // scene begins with score 0 and floor 1; the reason of the last game over is left alone.
        Assert.Equal((0, 1, "A true professional never misses!"), (hub.State.currentScore, hub.State.currentFloor, hub.State.gameOverReason));
        Assert.Null(f.Runtime.Scenes.Current);
        f.Frames(1);
        Assert.Equal("Controls", f.Runtime.Scenes.Current);
    }

    [Fact]
    public void Without_a_game_state_a_new_game_stays_on_the_title()
    {
        var f = Screens();
        var title = f.Spawn("scripts", new TitlescreenScripts()).Get<TitlescreenScripts>()!;
        f.Frames(1);
        // With no state to reset, the call brings no load, even two frames on.
        title.StartNewGame();
        f.Frames(2);
        Assert.Null(f.Runtime.Scenes.Current);
    }

    [Fact]
    public void Reset_score_goes_through_the_hub()
    {
        var f = Screens();
        var hub = f.SpawnHub();
        var reset = f.Spawn("reset", new ResetScore()).Get<ResetScore>()!;
        f.Frames(1);
        (hub.State.currentScore, hub.State.leftEnemies) = (5, 2);
        reset.Reset();
        // The enemies left are cleared together with the score, both by the time the call returns.
        Assert.Equal((0, 0), (hub.State.currentScore, hub.State.leftEnemies));
    }

    [Fact]
    public void The_hub_survives_every_load_and_the_rest_goes()
    {
        var f = Screens();
        var hub = f.SpawnHub();
        var other = f.Spawn("leftover");
        f.Runtime.Scenes.LoadNow("Credits");
        f.Runtime.Scenes.LoadNow("Titlescreen");
        Assert.True(hub.Api.Exists && hub.Music.Exists);
        Assert.False(other.Exists);
        // Checked after two loads in a row, so a hub made again by a load would show up as a
        // second GlobalApi.
        Assert.Single(f.Runtime.Objects.All, o => o.Name == "GlobalApi");
    }

    private static Fixture Screens()
    {
        var f = new Fixture();
        foreach (var name in new[] { "Titlescreen", "Controls", "Floor", "GameOver", "Credits" })
        {
            f.AddScene(name);
        }
        return f;
    }
}
