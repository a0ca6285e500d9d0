/*
 * Runs a headless world frame by frame and checks which button or toggle UiNavigator lights,
 * presses or backs out of. Each test fills canvases through NavWorld, runs a frame so that the
 * navigator picks a starting point, then feeds one input per frame and reads the result. Keys go
 * in through the runtime's injected list, while pad and pointer input is written into the frame by
 * short-lived hooks. HighlightedName asks the navigator and Highlights counts the lit flags on the
 * widgets, so asserting both shows that they agree. KeyWatcher plays the game and shows which keys
 * got past the UI.
 */
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Ui;

public class UiNavigatorTests
{
    /// <summary>
    /// The order is play (0), scores (50), credits (100). So "DOWN DOWN DOWN" goes scores, credits
    /// and round to play, and "UP UP UP" goes credits, scores, play.
    /// </summary>
    [Theory]
    [InlineData("", "play")]
    [InlineData("DOWN", "scores")]
    [InlineData("DOWN DOWN", "credits")]
    [InlineData("DOWN DOWN DOWN", "play")]
    [InlineData("TAB TAB", "credits")]
    [InlineData("UP", "credits")]
    [InlineData("UP UP UP", "play")]
    [InlineData("DOWN UP", "play")]
    public void The_highlight_walks_the_buttons_in_order_and_wraps_both_ways(string keys, string expected)
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        // Made out of order: the navigation order, not the creation order, decides.
        w.Button(screen, "credits", 100);
        w.Button(screen, "play", 0);
        w.Button(screen, "scores", 50);
        w.Frames(1);
        // Dropping empty entries makes "" mean no presses at all, which tests the starting
        // highlight. Without it, Split would hand ParseKey one empty string.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            w.Press(ScriptedInput.ParseKey(key));
        }
        Assert.Equal(expected, w.HighlightedName());
        // The name alone would still be right if a button passed on the way had stayed lit.
        Assert.Equal(1, w.Highlights());
    }

    /// <summary>
    /// Down moves to menu, then Enter and Space each press it, hence two entries. The watcher
    /// counts frames with either key, so zero proves that both were kept from the game.
    /// </summary>
    [Fact]
    public void Enter_presses_the_highlighted_button_and_the_game_never_sees_the_key()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        var pressed = new List<string>();
        w.Button(screen, "play", 0).OnClick(() => pressed.Add("play"));
        w.Button(screen, "menu", 10).OnClick(() => pressed.Add("menu"));
        var game = w.Spawn("game", new KeyWatcher()).Get<KeyWatcher>()!;
        w.Frames(1);
        w.Press(Key.Down);
        w.Press(Key.Enter);
        w.Press(Key.Space);
        Assert.Equal(new[] { "menu", "menu" }, pressed);
        Assert.Equal(0, game.Seen);
    }

    /// <summary>
    /// The only button is not navigable, so nothing can be lit and Space has nothing to press. The
    /// key must then pass through to the game in that same frame.
    /// </summary>
    [Fact]
    public void Space_reaches_the_game_when_the_screen_in_front_has_no_buttons()
    {
        var w = new NavWorld();
        var hud = w.Canvas("hud", 0);
        w.Button(hud, "shoot", 0).Navigable = false;
        var game = w.Spawn("game", new KeyWatcher()).Get<KeyWatcher>()!;
        w.Frames(1);
        w.Press(Key.Space);
        Assert.Equal(1, game.Seen);
        Assert.Null(w.Navigator.Highlighted);
    }

    /// <summary>
    /// The music toggle has the lowest order (-20), so a start on play shows that IsDefault
    /// outweighs order. Down then jumps from 0 to 100 past three unusable buttons, and the next
    /// Down wraps to music.
    /// </summary>
    [Fact]
    public void The_highlight_starts_on_the_main_button_and_skips_what_cannot_be_pressed()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        w.Toggle(screen, "music", -20);
        w.Button(screen, "play", 0).IsDefault = true;
        w.Button(screen, "locked", 10).Interactable = false;
        w.Button(screen, "hidden", 20).Object.SetActive(false);
        // Only the image is switched off here. The object stays active and the button
        // interactable, so this is a separate reason to be skipped.
        w.Button(screen, "faded", 30).Object.Get<UiImage>()!.Enabled = false;
        w.Button(screen, "credits", 100);
        w.Frames(1);
        Assert.Equal("play", w.HighlightedName());
        w.Press(Key.Down);
        Assert.Equal("credits", w.HighlightedName());
        w.Press(Key.Down);
        Assert.Equal("music", w.HighlightedName());
    }

    /// <summary>
    /// The listener hears one value per press. True followed by false shows that the toggle really
    /// changes state and does not just report a click.
    /// </summary>
    [Fact]
    public void Enter_on_a_highlighted_toggle_flips_it()
    {
        var w = new NavWorld();
        var screen = w.Canvas("settings", 0);
        var toggle = w.Toggle(screen, "music", 0);
        var heard = new List<bool>();
        toggle.OnValueChanged(heard.Add);
        w.Frames(1);
        w.Press(Key.Enter);
        w.Press(Key.Enter);
        Assert.Equal(new[] { true, false }, heard);
    }

    /// <summary>
    /// The overlay has no buttons, yet its sorting order of 100 puts its back action ahead of the
    /// title's. Running both actions on one press would add a third entry to the list.
    /// </summary>
    [Fact]
    public void Esc_runs_the_back_action_of_the_topmost_screen_only()
    {
        var w = new NavWorld();
        var ran = new List<string>();
        var screen = w.Canvas("title", 0);
        screen.Add(new BackAction { Action = () => ran.Add("title") });
        w.Button(screen, "play", 0);
        var overlay = w.Canvas("overlay", 100);
        overlay.Add(new BackAction { Action = () => ran.Add("overlay") });
        // Watching Escape also turns off the watcher's extra count for Enter, which applies only
        // while it watches Space.
        var game = w.Spawn("game", new KeyWatcher { Watched = Key.Escape }).Get<KeyWatcher>()!;
        w.Frames(1);
        w.Press(Key.Escape);
        overlay.SetActive(false);
        // No frame runs between switching the overlay off and this press, so the topmost screen
        // has to be worked out afresh when Escape arrives.
        w.Press(Key.Escape);
        Assert.Equal(new[] { "overlay", "title" }, ran);
        Assert.Equal(0, game.Seen);
    }

    /// <summary>
    /// In the "panel hidden" case the overlay's canvas stays active but shows no button. The
    /// highlight must fall back to the title then too, not only when the canvas itself goes.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("switched off")]
    [InlineData("panel hidden")]
    public void An_overlay_takes_the_highlight_and_gives_the_screen_back_the_button_that_opened_it(string goes)
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        var pressed = new List<string>();
        w.Button(screen, "play", 0).OnClick(() => pressed.Add("play"));
        w.Button(screen, "settings", 10).OnClick(() => pressed.Add("settings"));
        w.Button(screen, "credits", 20);
        w.Frames(1);
        w.Press(Key.Down);
        // The panel lives under a canvas that stays, as the settings panel does.
        var overlay = w.Canvas("overlay", 50);
        var panel = w.Child(overlay, "panel");
        w.Button(panel, "back", 0).OnClick(() => pressed.Add("back"));
        w.Frames(1);
        Assert.Equal("back", w.HighlightedName());
        Assert.False(screen.FindChild("settings")!.Get<Button>()!.Highlighted);
        // The overlay has a single button, so Down wraps onto it again. If Down reached the title
        // beneath, Enter would add "credits" or "settings" to the list, or the highlight given
        // back later would be wrong.
        w.Press(Key.Down);
        w.Press(Key.Enter);
        // The click handler only records the press, so the test closes the overlay itself. Just
        // "destroyed" destroys; the other two cases switch off the overlay or its panel.
        w.Close(goes == "panel hidden" ? panel : overlay, destroy: goes == "destroyed");
        w.Frames(1);
        Assert.Equal("settings", w.HighlightedName());
        Assert.Equal(1, w.Highlights());
        // Moving from settings (10) to play (0) shows that the keys carry on from the restored
        // button, not from the start of the list.
        w.Press(Key.Up);
        Assert.Equal("play", w.HighlightedName());
        Assert.Equal(new[] { "back" }, pressed);
    }

    /// <summary>
    /// Each layer is left on a button other than its starting one: menu on the floor, settings on
    /// pause. Falling back to a default would therefore give a different name at each step.
    /// </summary>
    [Fact]
    public void Overlays_over_overlays_each_give_back_what_was_lit_beneath_them()
    {
        var w = new NavWorld();
        var screen = w.Canvas("floor", 0);
        w.Button(screen, "shoot", 0);
        w.Button(screen, "menu", 10);
        w.Frames(1);
        w.Press(Key.Down);
        var pause = w.Canvas("pause", 400);
        w.Button(pause, "resume", 0).IsDefault = true;
        w.Button(pause, "settings", 5);
        w.Button(pause, "quit", 10);
        w.Frames(1);
        Assert.Equal("resume", w.HighlightedName());
        w.Press(Key.Down);
        var settings = w.Canvas("settings", 500);
        w.Button(settings, "music", 0);
        w.Button(settings, "back", 10);
        w.Frames(1);
        // Moves off music to back, so that finding music lit after the reopening cannot be
        // mistaken for a remembered place.
        w.Press(Key.Down);
        // Switched off and not destroyed, because the same canvas is opened again at the end.
        w.Close(settings, destroy: false);
        w.Frames(1);
        Assert.Equal("settings", w.HighlightedName());
        w.Close(pause, destroy: true);
        w.Frames(1);
        Assert.Equal("menu", w.HighlightedName());

        // Opened again, an overlay starts on its own main button, not on where it was left.
        settings.SetActive(true);
        w.Frames(1);
        Assert.Equal("music", w.HighlightedName());
        Assert.Equal(1, w.Highlights());
    }

    /// <summary>
    /// No button is marked as default here, so the main button is the one with the lowest order,
    /// play. The remembered button, daily, has to be dropped for each of the three reasons it can
    /// no longer be pressed.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("locked")]
    [InlineData("destroyed")]
    public void A_lit_button_gone_while_covered_leaves_the_main_button_lit_when_the_overlay_goes(string gone)
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        w.Button(screen, "play", 0);
        var daily = w.Button(screen, "daily", 10);
        w.Frames(1);
        w.Press(Key.Down);
        var overlay = w.Canvas("card", 500);
        w.Button(overlay, "back", 0);
        w.Frames(1);
        switch (gone)
        {
            case "hidden": daily.Object.SetActive(false); break;
            case "locked": daily.Interactable = false; break;
            default: w.Runtime.Objects.Destroy(daily.Object); break;
        }
        // Runs a frame with the overlay still up, so the navigator meets the lost button while it
        // is covered, before it has to hand the highlight back.
        w.Frames(1);
        w.Close(overlay, destroy: true);
        w.Frames(1);
        Assert.Equal("play", w.HighlightedName());
        Assert.Equal(1, w.Highlights());
    }

    /// <summary>
    /// Both titles share their names and orders, so a memory kept by name or by position would
    /// wrongly light credits. It has to belong to the screen that was destroyed.
    /// </summary>
    [Fact]
    public void A_new_screen_under_an_overlay_that_goes_starts_on_its_main_button()
    {
        var w = new NavWorld();
        var title = w.Canvas("title", 0);
        w.Button(title, "play", 0);
        w.Button(title, "credits", 10);
        w.Frames(1);
        w.Press(Key.Down);
        var overlay = w.Canvas("card", 500);
        w.Button(overlay, "back", 0);
        w.Frames(1);
        // The scene changes under the card: the title goes, a screen of the same make comes.
        w.Runtime.Objects.Destroy(title);
        var next = w.Canvas("title", 0);
        w.Button(next, "play", 0);
        w.Button(next, "credits", 10);
        // The old title's end, the new one's arrival and this close all happen without a frame
        // between them, so the navigator meets the three changes at once.
        w.Close(overlay, destroy: true);
        w.Frames(1);
        Assert.Equal("play", w.HighlightedName());
        Assert.Equal(1, w.Highlights());
    }

    /// <summary>
    /// Down lights menu and South presses it. The first Up goes to again, the second wraps back to
    /// menu, South presses it once more and East runs the back action.
    /// </summary>
    [Fact]
    public void The_gamepad_moves_presses_and_goes_back_like_the_keys()
    {
        var w = new NavWorld();
        var screen = w.Canvas("game over", 0);
        var ran = new List<string>();
        screen.Add(new BackAction { Action = () => ran.Add("back") });
        w.Button(screen, "again", 0).OnClick(() => ran.Add("again"));
        w.Button(screen, "menu", 10).OnClick(() => ran.Add("menu"));
        w.Frames(1);
        w.PressPad(PadButton.DpadDown);
        w.PressPad(PadButton.South);
        w.PressPad(PadButton.DpadUp);
        w.PressPad(PadButton.DpadUp);
        w.PressPad(PadButton.South);
        w.PressPad(PadButton.East);
        Assert.Equal(new[] { "menu", "menu", "back" }, ran);
    }

    /// <summary>
    /// An exception that escaped the frame would end the test at the Escape press. The frame after
    /// it shows that the world still runs.
    /// </summary>
    [Fact]
    public void A_back_action_that_throws_is_logged_and_the_game_goes_on()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        screen.Add(new BackAction { Action = () => throw new InvalidOperationException("boom") });
        w.Frames(1);
        w.Press(Key.Escape);
        w.Frames(1);
        Assert.True(w.Log.Contains("boom"));
    }

    /// <summary>Counts the frames in which the game saw a key (the floor's shot).</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public Key Watched { get; set; } = Key.Space;

        public int Seen { get; private set; }

        protected internal override void Update()
        {
            // A frame counts once even if both keys are pressed in it. Enter is included because
            // the UI takes both keys as a press, and one watcher can then cover the two.
            if (Runtime.Input.WasPressed(Watched) || (Watched == Key.Space && Runtime.Input.WasPressed(Key.Enter)))
            {
                Seen++;
            }
        }
    }

    /// <summary>Adds a gamepad press to the frame's input, as a backend would.</summary>
    [Fact]
    public void A_pointer_moving_onto_a_button_takes_the_one_highlight_there_and_the_keys_go_on_from_it()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        w.Button(screen, "play", 0, y: 100).IsDefault = true;
        w.Button(screen, "classic", 10, y: 0);
        w.Button(screen, "credits", 20, y: -100);
        w.Frames(1);
        Assert.Equal("play", w.HighlightedName());

        w.PointAt(0, 0);
        Assert.Equal("classic", w.HighlightedName());
        Assert.Equal(1, w.Highlights());

        w.Press(Key.Down);
        Assert.Equal("credits", w.HighlightedName());
        Assert.Equal(1, w.Highlights());

        // A pointer that rests over a button does not pull the highlight back from the keys.
        w.PointAt(0, 0);
        // PointAt has just set the same point as before, so the pointer has not moved since it lit
        // classic. These frames give a slow pull back to classic time to show.
        w.Frames(3);
        Assert.Equal("credits", w.HighlightedName());

        // Off every button, the highlight stays where it was.
        w.PointAt(0, 400);
        Assert.Equal("credits", w.HighlightedName());
        Assert.Equal(1, w.Highlights());
    }

    /// <summary>
    /// The two ways of moving follow different rules: Down goes by order, from 0 to 10, while the
    /// pointer goes by place, with play at y 100. Both flags are read directly each time, so a
    /// button left lit is caught.
    /// </summary>
    [Fact]
    public void Moving_the_highlight_off_the_main_button_leaves_it_unlit()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        var play = w.Button(screen, "play", 0, y: 100);
        play.IsDefault = true;
        var jumper = w.Button(screen, "jumper", 10, y: 0);
        w.Frames(1);
        w.Press(Key.Down);
        Assert.False(play.Highlighted);
        Assert.True(jumper.Highlighted);
        w.PointAt(0, 100);
        Assert.True(play.Highlighted);
        Assert.False(jumper.Highlighted);
    }

    /// <summary>
    /// The pointer lands exactly on credits, and the overlay's only button is far off at y -300. A
    /// hit test that ignored sorting order would light credits.
    /// </summary>
    [Fact]
    public void The_pointer_does_not_light_a_button_under_an_overlay()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        w.Button(screen, "play", 0, y: 100);
        w.Button(screen, "credits", 10, y: 0);
        var overlay = w.Canvas("overlay", 50);
        w.Button(overlay, "close", 0, y: -300);
        w.Frames(1);
        w.PointAt(0, 0);
        Assert.Equal("close", w.HighlightedName());
        Assert.Equal(1, w.Highlights());
    }

    [Fact]
    public void A_button_looks_pressed_while_the_pointer_holds_it_and_for_a_moment_after_a_key()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        var play = w.Button(screen, "play", 0, y: 0);
        w.Frames(1);
        Assert.False(play.HeldDown);

        w.PointAt(0, 0, press: true, held: true);
        // Twenty frames outlast the short look a key gives, so the button can look pressed here
        // only because the pointer still holds it.
        w.PointAt(0, 0, held: true, frames: 20);
        Assert.True(play.HeldDown);
        w.PointAt(0, 0);
        Assert.False(play.HeldDown);

        w.Press(Key.Enter);
        Assert.True(play.HeldDown);
        w.Frames(PressLookFrames);
        Assert.False(play.HeldDown);
    }

    /// <summary>
    /// Frames run after the one with the key press, by the end of which the look must be over. The
    /// test checks that it has ended by then, not on which frame it ends.
    /// </summary>
    private const int PressLookFrames = 6;

    /// <summary>
    /// Sets the position and the held state whenever it runs, but adds a press only when asked,
    /// because a hold lasts many frames and a press belongs to one. PointAt adds it for a single
    /// frame and then takes it out.
    /// </summary>
    private sealed class PointerOnce(System.Numerics.Vector2 at, bool press, bool held) : IFrameHook
    {
        public FrameStage Stage => FrameStage.BeforeInput;

        public void BeforeInput(Runtime runtime)
        {
            var frame = runtime.Input.Frame;
            frame.PointerPosition = at;
            frame.PointerHeld = held;
            if (press)
            {
                frame.PointerPresses.Add(at);
            }
        }

        public void AfterUpdate(Runtime runtime)
        {
        }
    }

    /// <summary>
    /// Adds its button every time it runs, so leaving it hooked would repeat the press each frame.
    /// PressPad removes it after one.
    /// </summary>
    private sealed class PadOnce(PadButton button) : IFrameHook
    {
        public FrameStage Stage => FrameStage.BeforeInput;

        public void BeforeInput(Runtime runtime) => runtime.Input.Frame.PadPressed.Add(button);

        public void AfterUpdate(Runtime runtime)
        {
        }
    }

    /// <summary>A headless world with the navigator hooked in and small canvases to fill.</summary>
    private sealed class NavWorld
    {
        private readonly TestWorld world = new();

        public NavWorld()
        {
            // The navigator works only as a frame hook. Without this line no button would light,
            // and keys would go straight to the game.
            Runtime.FrameHooks.Add(Navigator);
        }

        public UiNavigator Navigator { get; } = new();

        public Runtime Runtime => world.Runtime;

        public Log Log => world.Log;

        /// <summary>
        /// The canvas component is added before the spawn, so the object enters the world already a
        /// screen with its sorting order.
        /// </summary>
        public SceneObject Canvas(string name, int sortingOrder)
        {
            var o = new SceneObject(name);
            o.Add(new Canvas { SortingOrder = sortingOrder });
            return Runtime.Spawn(o);
        }

        /// <summary>A plain object under a canvas (an overlay's panel), spawned.</summary>
        public SceneObject Child(SceneObject canvas, string name)
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(canvas.Transform, keepWorld: false);
            return Runtime.Spawn(o);
        }

        /// <summary>Closes an overlay the ways the game's do: destroyed, or switched off where it stands.</summary>
        public void Close(SceneObject o, bool destroy)
        {
            if (destroy)
            {
                Runtime.Objects.Destroy(o);
            }
            else
            {
                o.SetActive(false);
            }
        }

        /// <summary>
        /// Returns the component, so that a test can chain OnClick or set IsDefault, and reach the
        /// object through it. The position is set before parenting with keepWorld false, which
        /// makes y an offset from the canvas. Buttons left at y 0 overlap, so pointer tests give
        /// each its own y.
        /// </summary>
        public Button Button(SceneObject canvas, string name, int navOrder, float y = 0)
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = new System.Numerics.Vector3(0, y, 0);
            o.Add(new UiImage());
            var button = o.Add(new Button { NavOrder = navOrder });
            o.Transform.SetParent(canvas.Transform, keepWorld: false);
            Runtime.Spawn(o);
            return button;
        }

        public Toggle Toggle(SceneObject canvas, string name, int navOrder)
        {
            var o = new SceneObject(name);
            o.Add(new UiImage());
            var toggle = o.Add(new Toggle { NavOrder = navOrder });
            o.Transform.SetParent(canvas.Transform, keepWorld: false);
            Runtime.Spawn(o);
            return toggle;
        }

        public SceneObject Spawn(string name, params Behaviour[] behaviours) => world.Spawn(name, behaviours);

        public void Frames(int n) => world.Frames(n);

        /// <summary>One frame with the key pressed.</summary>
        public void Press(Key key)
        {
            // Nothing here takes the key out again: the tests rely on an injected key lasting one
            // frame, as two calls with Enter must give two presses.
            Runtime.Input.Injected.Add(key);
            world.Frames(1);
        }

        /// <summary>One frame with the gamepad button pressed.</summary>
        public void PressPad(PadButton button)
        {
            var once = new PadOnce(button);
            Runtime.FrameHooks.Add(once);
            world.Frames(1);
            Runtime.FrameHooks.Remove(once);
        }

        /// <summary>Frames with the pointer at a point of the UI (origin at the centre, y up), as the window would report it.</summary>
        public void PointAt(float x, float y, bool press = false, bool held = false, int frames = 1)
        {
            // Tests speak in UI coordinates, but the frame's input holds screen points, so the
            // point is converted once before the loop.
            var screenPoint = ScreenSpace.UiToScreen(new System.Numerics.Vector2(x, y));
            for (var i = 0; i < frames; i++)
            {
                // Only the first frame carries the press. With press, held and 20 frames, this
                // gives one press and 20 held frames, not 20 clicks.
                var hook = new PointerOnce(screenPoint, press && i == 0, held);
                Runtime.FrameHooks.Add(hook);
                world.Frames(1);
                Runtime.FrameHooks.Remove(hook);
            }
        }

        /// <summary>
        /// Null when nothing is lit, as on a screen without usable buttons.
        /// </summary>
        public string? HighlightedName() => Navigator.Highlighted?.Object.Name;

        public int Highlights()
        {
            var n = 0;
            foreach (var o in Runtime.Objects.All)
            {
                // The conditional covers the whole "or", so an object adds one at most, even if it
                // carried both a lit button and a lit toggle.
                n += (o.Get<Button>()?.Highlighted ?? false) || (o.Get<Toggle>()?.Highlighted ?? false) ? 1 : 0;
            }
            return n;
        }
    }
}
