/*
 * Walks through what follows a game over: the camera zoom, the red fader with a gunshot at two
 * seconds, and the load of the GameOver scene at three. The tests start it through the hub's Api
 * or a MissDetector, then move time on and sample just before and just after each step. Variations
 * cover muted sound, a second game over while the first is under way, and a hub with no floor.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class GameOverSequenceTests
{
    [Fact]
    public void The_run_ends_on_a_timeline_zoom_then_red_and_a_shot_at_two_then_the_game_over_screen_at_three()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Hub.Api.TriggerGameOver("ignored");
        Assert.Equal(new[] { "GlobalApi game over triggered", "GameState SetGameOverReason", "GameState TriggerGameOverSequence" }, f.Log.Lines);
        // Checked before any time passes: the gun is holstered and the laser and the shoot button
        // go off within the call itself.
        Assert.Equal((true, false, false), (floor.Aimer.holstered, floor.Laser.Enabled, floor.ShootImage.Enabled));
        f.Seconds(0.4f);
        Assert.Equal(2.5f, floor.Camera.OrthographicSize);
        f.Seconds(1.5f);
        Assert.Equal(Platform.Color.clear, floor.Fader.Color);
        Assert.DoesNotContain("gunshot", f.Runtime.Audio.Started);
        f.Seconds(0.2f);
        Assert.Equal(GameState.GameOverFaderColor, floor.Fader.Color);
        Assert.Contains("gunshot", f.Runtime.Audio.Started);
        // The 2.1 s run so far are 126 frames at 60 a second, so this stops at frame 179, one
        // short of three seconds. Frame 180 reaches the three seconds with no scene current yet,
        // and frame 181 is the first to show GameOver.
        f.Frames(179 - 126);
        Assert.Null(f.Runtime.Scenes.Current);
        f.Frames(1);
        Assert.Null(f.Runtime.Scenes.Current);
        f.Frames(1);
        Assert.Equal("GameOver", f.Runtime.Scenes.Current);
        // The components are 106, 3 and 27 out of 255 with full alpha, compared without tolerance.
        Assert.Equal(new[] { 0.41568628f, 0.011764706f, 0.105882354f, 1f }, new[] { GameState.GameOverFaderColor.r, GameState.GameOverFaderColor.g, GameState.GameOverFaderColor.b, GameState.GameOverFaderColor.a });
    }

    [Fact]
    public void With_sound_effects_off_the_game_over_is_silent_and_otherwise_the_same()
    {
        var f = new Fixture();
        // Set before the floor is built and the first frame runs, so code that reads the setting
        // at the start already finds it off.
        f.Prefs.SetInt("sound", 0);
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Hub.Api.TriggerGameOver("miss");
        f.Seconds(3.1f);
        Assert.DoesNotContain("gunshot", f.Runtime.Audio.Started);
        Assert.Equal("GameOver", f.Runtime.Scenes.Current);
    }

    [Fact]
    public void A_second_miss_a_second_later_moves_the_red_to_three_seconds_and_the_first_load_still_stands()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Hub.Api.TriggerGameOver("first");
        f.Seconds(1);
        floor.Hub.Api.TriggerGameOver("second");
        f.Seconds(1.1f);
        // At 2.1 s the first game over would have turned the fader red; the second, made at 1 s,
        // has put that off to 3 s.
        Assert.Equal(Platform.Color.clear, floor.Fader.Color);
        Assert.Equal(2, f.Count("GlobalApi game over triggered"));
        Assert.Equal(2.5f, floor.Camera.OrthographicSize);
        // From frame 126 this goes to 181, just past three seconds: the red of the second call and
        // the scene load of the first have both arrived.
        f.Frames(55);
        Assert.Equal(GameState.GameOverFaderColor, floor.Fader.Color);
        Assert.Equal("GameOver", f.Runtime.Scenes.Current);
        f.Seconds(2);
        // The second call's own load would fall at 4 s. By 5 s the count is still one, so the
        // scene is not loaded twice.
        Assert.Equal(1, f.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void A_miss_detector_ends_the_run_with_its_own_words_and_leaves_the_button_alone()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        var detector = f.Spawn("detector", new MissDetector());
        f.Frames(1);
        Contacts.Touch(detector, Contacts.Wall(f, "falling arm"));
        Assert.Equal("A real professional never misses", floor.Hub.State.gameOverReason);
        // Unlike a game over through the hub's Api, this one leaves the gun up and the button on,
        // yet the GameOver scene still follows.
        Assert.Equal((true, false), (floor.ShootImage.Enabled, floor.Aimer.holstered));
        f.Seconds(3.1f);
        Assert.Equal("GameOver", f.Runtime.Scenes.Current);
    }

    [Fact]
    public void Without_a_floor_controller_the_camera_still_zooms_but_the_scene_stays()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        // The scene is registered so that it could be loaded; finding no current scene at the end
        // then means that no load took place, not that the name was unknown.
        f.AddScene("GameOver");
        var camera = f.Spawn("camera", new Platform.Rendering.Camera2D()).Get<Platform.Rendering.Camera2D>()!;
        f.Frames(1);
        hub.Api.TriggerGameOver("miss");
        f.Seconds(3.5f);
        Assert.Equal(2.5f, camera.OrthographicSize);
        Assert.Null(f.Runtime.Scenes.Current);
        Assert.Contains("gunshot", f.Runtime.Audio.Started);
    }
}
