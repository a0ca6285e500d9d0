/*
 * Runs the pause overlay over a sweeping aim in an OverlayWorld and checks what stands still, what
 * goes on and what closing restores. Floor builds the aim and the overlay and runs a frame so that
 * both are ready. Esc, a lost focus or a direct Open stops game time, so the aim's angle and
 * Time.Time serve as evidence of the pause, while the entrance animation must advance on wall
 * time. Closing, quitting or destroying the overlay has to let time run again.
 */
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Screens.Pause;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Tweens;
using Liftshot.Tests.Content;

namespace Liftshot.Tests.Screens;

public sealed class PauseOverlayTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void Esc_stops_the_sweep_and_the_clock_and_Esc_again_lets_them_run_on()
    {
        var (w, pause, aim) = Floor();
        w.Frames(30);
        w.Press(Key.Escape);
        // Read after the frame that took Esc, so the exact match 120 frames later covers only
        // paused frames.
        var angle = aim.currentAngle;
        w.Frames(120);
        Assert.True(pause.IsOpen);
        Assert.True(w.F.Runtime.Time.Paused);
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
        // Enter works as Resume because the overlay highlights that button when it opens.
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
        // The scene change is due in one second. The 120 paused frames would cover that twice
        // over, so a timer that ignored the pause would load the scene before Resume. After it, 61
        // frames are enough.
        floor.GotoGameOverScene(1);
        pause.Open();
        w.Frames(120);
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
        // The floor acts on presses nobody has claimed, so a count of zero shows that the overlay
        // took the click even away from its buttons.
        Assert.Equal(0, w.F.Runtime.Input.UnclaimedPresses);
        Assert.True(pause.IsOpen);
    }

    [Fact]
    public void Quit_to_title_lets_time_run_and_loads_the_title()
    {
        var (w, pause, _) = Floor();
        w.F.AddScene("Titlescreen");
        w.Press(Key.Escape);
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
        // The overlay goes without Resume being called, so its removal itself must release the
        // pause, or the next screen would start frozen.
        w.F.Runtime.Objects.Destroy(pause.Object);
        w.Frames(1);
        Assert.False(w.F.Runtime.Time.Paused);
    }

    [Theory]
    [InlineData("esc", 1f / 60f)]
    [InlineData("esc", 1f / 144f)]
    [InlineData("focus", 1f / 60f)]
    [InlineData("focus", 1f / 30f)]
    public void The_entrance_plays_on_wall_time_while_game_time_stands_still(string how, float dt)
    {
        var (w, pause, aim) = Floor();
        var box = pause.box!.Transform;
        // The resting height is read before opening, since the entrance moves the box away from
        // it.
        var rest = box.LocalPosition.Y;
        if (how == "esc")
        {
            w.F.Runtime.Input.Injected.Add(Key.Escape);
        }
        else
        {
            w.F.Runtime.FrameHooks.Add(new LoseFocusOnce());
        }
        // The frame it opens in counts: the first picture of the pause has already moved.
        w.F.Runtime.Tick(dt);
        // Taken after the opening tick, so any later change would be game time leaking through the
        // pause.
        var gameTime = w.F.Runtime.Time.Time;
        var angle = aim.currentAngle;
        // k counts the ticks since opening, the opening one included. At an eased value of 0.25
        // the backdrop has a quarter of its alpha and the box still sits three quarters of
        // entranceDrop below its rest.
        for (var k = 1; k * dt < pause.entranceTime; k++)
        {
            var eased = Ease.Default(k * dt / pause.entranceTime);
            Assert.Equal(pause.backdropAlpha * eased, pause.backdrop!.Color.a, 5);
            Assert.Equal(rest - (pause.entranceDrop * (1 - eased)), box.LocalPosition.Y, 3);
            w.F.Runtime.Tick(dt);
        }
        // No tolerance here: the entrance must finish on its exact end values, and its tween must
        // be gone.
        Assert.Equal(pause.backdropAlpha, pause.backdrop!.Color.a);
        Assert.Equal(rest, box.LocalPosition.Y);
        Assert.Equal(gameTime, w.F.Runtime.Time.Time);
        Assert.Equal(angle, aim.currentAngle);
        Assert.False(w.F.Runtime.Tweens.IsTweening(pause));
    }

    [Fact]
    public void Closing_midway_kills_the_entrance_and_the_next_opening_plays_it_afresh()
    {
        var (w, pause, _) = Floor();
        w.Press(Key.Escape);
        // Four frames in all, few enough that the entrance is still under way when the second Esc
        // comes.
        w.Frames(3);
        Assert.True(w.F.Runtime.Tweens.IsTweening(pause));
        w.Press(Key.Escape);
        Assert.False(pause.IsOpen);
        Assert.False(w.F.Runtime.Tweens.IsTweening(pause));

        pause.Open();
        // Open resets the backdrop at once, before any frame runs. One frame later its alpha must
        // be that of a first step, not of the entrance cut short above.
        Assert.Equal(0f, pause.backdrop!.Color.a);
        w.Frames(1);
        Assert.Equal(pause.backdropAlpha * Ease.Default(1f / 60f / pause.entranceTime), pause.backdrop.Color.a, 5);

        // Destroying the overlay during its entrance must end the tween too, so nothing goes on
        // animating an object that no longer exists.
        w.F.Runtime.Objects.Destroy(pause.Object);
        w.Frames(1);
        Assert.False(w.F.Runtime.Tweens.IsTweening(pause));
    }

    /// <summary>
    /// The aim starts at -40 and rises towards 60, so tests can show that it moves again by finding
    /// a larger angle. That holds only while it is still on its way up.
    /// </summary>
    private (OverlayWorld World, PauseOverlay Pause, AimIndicatorV2 Aim) Floor()
    {
        var w = new OverlayWorld(content.Art);
        var aim = w.F.Spawn("aim", new AimIndicatorV2 { startAngle = -40, endAngle = 60, speed = 10 }).Get<AimIndicatorV2>()!;
        var pause = w.F.Runtime.Spawn(PauseLayout.Build(content.Art)).Get<PauseOverlay>()!;
        w.Frames(1);
        return (w, pause, aim);
    }

    /// <summary>The window loses focus in the next frame, as when the player switches away.</summary>
    private sealed class LoseFocusOnce : IFrameHook
    {
        /// <summary>
        /// The tests leave the hook in FrameHooks, so without this flag focus would be lost on
        /// every frame and the pause could come back right after Resume.
        /// </summary>
        private bool done;

        public FrameStage Stage => FrameStage.BeforeInput;


        public void BeforeInput(Runtime runtime)
        {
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
