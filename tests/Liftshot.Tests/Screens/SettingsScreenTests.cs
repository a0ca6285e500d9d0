/*
 * Plays scripted input into whole game runs and checks what the settings panel did to the live
 * settings, the stored preferences, the key bindings, the music and the camera. A keyboard or
 * mouse step is a string led by its frame number and given to GameRun when it is built; pad
 * presses go in through Pad, which registers a PadOnce hook. A test must run past a step's frame
 * before it checks the result. The scripts reach rows by counting DOWN presses from the first row,
 * the music volume, so a row added or moved changes what they hit.
 */
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Screens.Settings;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

/// <summary>The settings panel driven as a player drives it: keys, a pad, the mouse, from the title and from the pause.</summary>
public sealed class SettingsScreenTests
{
    // Down four times from Play reaches Settings in the title's column.
    private static readonly string[] OpenFromTitle = ["60 DOWN", "61 DOWN", "62 DOWN", "63 DOWN", "64 ENTER"];

    [Fact]
    public void The_keyboard_opens_it_from_the_title_moves_a_volume_and_closes_it()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, [.. OpenFromTitle, "70 LEFT", "71 LEFT", "72 LEFT", "73 DOWN", "74 LEFT", "80 ESCAPE"]);
        var overlay = run.Runtime.Objects.FindFirst<SettingsOverlay>()!;

        // Stops after ENTER in frame 64 and before the first LEFT in frame 70, so the open state
        // is caught before ESCAPE in frame 80 undoes it.
        run.Frames(66);
        var openedFromTitle = overlay.IsOpen;
        run.Frames(20);

        var settings = Settings(run);
        Assert.True(openedFromTitle);
        // Both volumes start at 100 and move by 10 a press: three LEFTs bring the music to 70, and
        // one after DOWN brings the effects to 90.
        Assert.Equal((70, 90), (settings.MusicVolume, settings.EffectsVolume));
        Assert.False(overlay.IsOpen);
        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
    }

    [Fact]
    public void A_pad_steps_a_row_with_its_d_pad_and_flips_a_switch_with_its_a_button()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, OpenFromTitle);
        run.Frames(70);

        // One step down is the effects volume, and four more reach the switch for reduced flashes,
        // which South flips on; East then closes the panel.
        Pad(run, PadButton.DpadDown);
        Pad(run, PadButton.DpadLeft);
        Pad(run, PadButton.DpadDown);
        Pad(run, PadButton.DpadDown);
        Pad(run, PadButton.DpadDown);
        Pad(run, PadButton.DpadDown);
        Pad(run, PadButton.South);
        Pad(run, PadButton.East);

        var settings = Settings(run);
        Assert.Equal((90, true), (settings.EffectsVolume, settings.ReduceFlashes));
        Assert.False(run.Runtime.Objects.FindFirst<SettingsOverlay>()!.IsOpen);
    }

    [Fact]
    public void The_mouse_moves_a_value_with_the_keys_beside_its_row()
    {
        using var dir = new DataDir();
        // The shake row's "+" sits 196 px right of the centre, 98 px above it.
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, [.. OpenFromTitle, "70 click 466 382", "72 click 466 382", "74 click 74 382"]);

        // The clicks are at 270 + 196 = 466 and 270 - 196 = 74, so the shake goes from its default
        // 50 to 60, 70 and back to 60.
        run.Frames(80);

        Assert.Equal(60, Settings(run).Shake);
        Assert.Equal(60, run.Runtime.Services.Get<Platform.Storage.PreferencesStore>().GetInt("shake"));
    }

    [Fact]
    public void The_pause_opens_it_over_the_stopped_floor_and_esc_comes_back_to_the_pause()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, autoplay: false, "30 ESCAPE", "40 DOWN", "41 ENTER", "50 RIGHT", "60 ESCAPE");
        var overlay = run.Runtime.Objects.FindFirst<SettingsOverlay>()!;

        run.Frames(45);
        var open = overlay.IsOpen;
        var paused = run.Runtime.Time.Paused;
        run.Frames(20);

        Assert.True(open && paused);
        Assert.False(overlay.IsOpen);
        Assert.True(run.Runtime.Time.Paused, "Esc on the settings goes back to the pause, not to the floor");
        // RIGHT in frame 50 lands on the music volume, already at its top of 100, so it must not
        // go beyond.
        Assert.Equal(100, Settings(run).MusicVolume);
    }

    [Fact]
    public void Music_switched_back_on_plays_at_once()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        // Written before the run is built, so the game starts with its music off; WriteAllText
        // makes no missing directory, hence the call above.
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{\"music\": 0}");
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, [.. OpenFromTitle, "70 DOWN", "71 DOWN", "72 ENTER"]);
        var song = run.Runtime.Objects.FindActive(ObjectNames.Music)!.Get<Music>()!.source!;

        run.Frames(68);
        var before = song.IsPlaying;
        // Carries the run just past ENTER in frame 72, two rows down on the music switch, which
        // leaves the song only a frame or two to start.
        run.Frames(6);

        Assert.False(before);
        Assert.True(song.IsPlaying);
        Assert.True(run.Runtime.Objects.FindActive(ObjectNames.GlobalApi)!.Get<GlobalApi>()!.GetMusicEnabled());
    }

    [Fact]
    public void At_no_shake_a_kill_leaves_the_picture_still_and_at_the_default_it_moves_it_visibly()
    {
        foreach (var (shake, moves) in new[] { (0, false), (50, true) })
        {
            using var dir = new DataDir();
            Directory.CreateDirectory(dir.Path);
            File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{\"shake\": " + shake + "}");
            using var run = new GameRun("Floor", dir.Path, autoplay: true);
            var camera = run.Runtime.Renderer.MainCamera()!;
            var most = 0f;
            // Steps one frame at a time because a shake is brief: the peak offset, turned from
            // world units into pixels, would be missed by a look at the end.
            for (var frame = 0; frame < 900; frame++)
            {
                run.Frames(1);
                most = Math.Max(most, camera.DrawOffset.Length() * ScreenSpace.PixelsPerUnit(camera.OrthographicSize));
            }

            // At 0 the offset has to be exactly zero in each of the 900 frames; at 50 one frame of
            // 6 px is enough.
            Assert.True(moves ? most >= 6 : most == 0, $"at {shake} % the picture moved {most:F1} px");
        }
    }

    [Fact]
    public void The_hint_names_the_pads_own_buttons_and_the_keys_without_one()
    {
        Assert.Equal("D-pad choose and change, Cross press, Circle back", SettingsOverlay.Hint(PadGlyphs.PlayStation));
        Assert.Equal("Up/Down choose, Left/Right change, Esc back", SettingsOverlay.Hint(null));
    }

    [Fact]
    public void A_key_row_takes_the_next_key_and_refuses_one_another_action_has_with_a_message()
    {
        using var dir = new DataDir();
        // Seven rows down is Shoot's key; three more is Back's.
        string[] toShoot = ["70 DOWN", "71 DOWN", "72 DOWN", "73 DOWN", "74 DOWN", "75 DOWN", "76 DOWN", "77 ENTER", "80 Q"];
        string[] toBack = ["90 DOWN", "91 DOWN", "92 DOWN", "93 ENTER", "96 Q"];
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, [.. OpenFromTitle, .. toShoot, .. toBack]);

        run.Frames(100);

        var keys = run.Runtime.Objects.FindActive(ObjectNames.GlobalApi)!.Get<KeyBindings>()!;
        // The first Q becomes Shoot's key; the second is refused on Back's row, so Back keeps
        // Escape.
        Assert.Equal((Key.Q, Key.Escape), (keys[KeyBindings.Action.Shoot], keys[KeyBindings.Action.Back]));
        Assert.Contains("text: Q is Shoot's key already", run.Summary());
        Assert.Contains("text: Shoot: Q", run.Summary());
        Assert.True(run.Runtime.Objects.FindFirst<SettingsOverlay>()!.IsOpen, "the keys chosen never reached the menu");
    }

    [Fact]
    public void Back_given_another_key_closes_the_panel_with_it_and_the_title_names_it_to_quit()
    {
        using var dir = new DataDir();
        // Ten rows down is Back's key; Q becomes it, and then Q closes the panel.
        string[] toBack = [.. Enumerable.Range(70, 10).Select(f => f + " DOWN"), "80 ENTER", "84 Q", "90 Q"];
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, [.. OpenFromTitle, .. toBack]);

        run.Frames(60);
        var before = run.Summary();
        run.Frames(40);

        Assert.Contains("text: Arrows and Enter to choose, Esc to quit", before);
        Assert.False(run.Runtime.Objects.FindFirst<SettingsOverlay>()!.IsOpen);
        Assert.Contains("text: Arrows and Enter to choose, Q to quit", run.Summary());
        Assert.Equal("Arrows and Enter to choose, Esc to quit", Game.Screens.Title.TitlescreenScene.Hint(KeyBindings.DefaultOf(KeyBindings.Action.Back)));
    }

    /// <summary>
    /// Looks up the live component on the hub object at each call; a missing object or component
    /// fails the test with a null reference.
    /// </summary>
    private static PlayerSettings Settings(GameRun run) => run.Runtime.Objects.FindActive(ObjectNames.GlobalApi)!.Get<PlayerSettings>()!;

    /// <summary>
    /// Holds the hook for one frame only, as PadOnce presses in each frame it is registered; the
    /// second frame runs without it, which keeps repeated presses of one button apart.
    /// </summary>
    private static void Pad(GameRun run, PadButton button)
    {
        var once = new PadOnce(button);
        run.Runtime.FrameHooks.Add(once);
        run.Frames(1);
        run.Runtime.FrameHooks.Remove(once);
        run.Frames(1);
    }

    private sealed class PadOnce(PadButton button) : IFrameHook
    {
        public FrameStage Stage => FrameStage.BeforeInput;

        public void BeforeInput(Runtime runtime) => runtime.Input.Frame.PadPressed.Add(button);

        public void AfterUpdate(Runtime runtime)
        {
        }
    }
}
