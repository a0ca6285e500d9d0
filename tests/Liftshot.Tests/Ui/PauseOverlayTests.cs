/*
 * Checks that the pause overlay freezes play and always gives time back, whether it is left by
 * key, by button or by being destroyed. Floor sets up a world with a sweeping aim indicator and
 * the overlay, and the tests then alternate input with frames. The indicator's angle shows whether
 * play moves, and the runtime's Paused flag shows whether the clock is held.
 */
using Liftshot.Content;
using Liftshot.Floor;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Content;
using Liftshot.Ui;

namespace Liftshot.Tests.Ui;

public sealed class PauseOverlayTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void Esc_stops_the_sweep_and_the_clock_and_Esc_again_lets_them_run_on()
    {
        var (w, pause, aim) = Floor();
        w.Frames(30);
        w.Press(Key.Escape);
        var angle = aim.currentAngle;
        w.Frames(120);
        Assert.True(pause.IsOpen);
        Assert.True(w.F.Runtime.Time.Paused);
        // Exact equality is meant: a single update during the 120 paused frames would change the
        // angle.
        Assert.Equal(angle, aim.currentAngle);
        Assert.Equal("resume", w.Navigator.Highlighted?.Object.Name);
        w.Press(Key.Escape);
        w.Frames(10);
        Assert.False(pause.IsOpen);
        Assert.False(w.F.Runtime.Time.Paused);
        Assert.True(aim.currentAngle > angle);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_Resume_goes_on()
    {
        var (w, pause, aim) = Floor();
        w.F.Runtime.FrameHooks.Add(new LoseFocusOnce());
        w.Frames(1);
        Assert.True(pause.IsOpen);
        var angle = aim.currentAngle;
        w.Frames(30);
        Assert.Equal(angle, aim.currentAngle);
        // Enter presses whatever is highlighted, so this relies on the overlay opening with resume
        // selected.
        w.Press(Key.Enter);
        w.Frames(1);
        Assert.False(pause.IsOpen);
        Assert.True(aim.currentAngle > angle);
    }

    [Fact]
    public void Timers_hold_while_paused()
    {
        var (w, pause, _) = Floor();
        w.F.AddScene("GameOver");
        var floor = w.F.Spawn("scene scripts", new FloorV2Api()).Get<FloorV2Api>()!;
        w.Frames(1);
        floor.GotoGameOverScene(1);
        pause.Open();
        w.Frames(120);
        // The 120 paused frames are more than the 61 that suffice after Resume, so a timer that
        // kept running would already have loaded the scene.
        Assert.Equal(0, w.F.Count("Loaded scene GameOver"));
        pause.Resume();
        w.Frames(61);
        Assert.Equal(1, w.F.Count("Loaded scene GameOver"));
    }

    [Fact]
    public void A_click_while_paused_lands_on_the_overlay_not_on_the_floor()
    {
        var (w, pause, _) = Floor();
        pause.Open();
        w.Frames(1);
        w.Click(40, 40);
        // Zero unclaimed presses means something in the overlay took the click. The overlay
        // staying open shows that the point did not hit a button that closes it.
        Assert.Equal(0, w.F.Runtime.Input.UnclaimedPresses);
        Assert.True(pause.IsOpen);
    }

    [Fact]
    public void Quit_to_title_lets_time_run_and_loads_the_title()
    {
        var (w, pause, _) = Floor();
        w.F.AddScene("Titlescreen");
        w.Press(Key.Escape);
        // Down moves the highlight from resume to quit, so the Enter below activates quit.
        w.Press(Key.Down);
        Assert.Equal("quit", w.Navigator.Highlighted?.Object.Name);
        w.Press(Key.Enter);
        w.Frames(2);
        Assert.Equal(1, w.F.Count("Loaded scene Titlescreen"));
        Assert.False(w.F.Runtime.Time.Paused);
    }

    [Fact]
    public void Leaving_the_floor_while_paused_never_leaves_the_next_screen_paused()
    {
        var (w, pause, _) = Floor();
        pause.Open();
        // Resume is not called here, so the pause has to be lifted by the overlay's own removal.
        w.F.Runtime.Objects.Destroy(pause.Object);
        w.Frames(1);
        Assert.False(w.F.Runtime.Time.Paused);
    }

    /// <summary>
    /// Runs one frame before returning, so tests start from objects that have already been through
    /// an update.
    /// </summary>
    private (OverlayWorld World, PauseOverlay Pause, AimIndicatorV2 Aim) Floor()
    {
        var w = new OverlayWorld(content.Art);
        // The tests that expect a larger angle after resuming need the sweep to be still climbing
        // from -40 towards 60; after a turn back the angle would shrink.
        var aim = w.F.Spawn("aim", new AimIndicatorV2 { startAngle = -40, endAngle = 60, speed = 10 }).Get<AimIndicatorV2>()!;
        var pause = w.F.Runtime.Spawn(PauseLayout.Build(content.Art)).Get<PauseOverlay>()!;
        w.Frames(1);
        return (w, pause, aim);
    }

    /// <summary>The window loses focus in the next frame, as when the player switches away.</summary>
    private sealed class LoseFocusOnce : IFrameHook
    {
        private bool done;

        public FrameStage Stage => FrameStage.BeforeInput;


        public void BeforeInput(Runtime runtime)
        {
            // The hook stays registered for later frames, so without this guard focus would be
            // lost again each frame and Resume could not hold.
            if (!done)
            {
                done = true;
                runtime.Input.Frame.FocusLost = true;
            }
        }

        public void AfterUpdate(Runtime runtime)
        {
        }
    }
}
