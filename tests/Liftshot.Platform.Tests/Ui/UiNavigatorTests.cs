using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Ui;

public class UiNavigatorTests
{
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
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            w.Press(ScriptedInput.ParseKey(key));
        }
        Assert.Equal(expected, w.HighlightedName());
        Assert.Equal(1, w.Highlights());
    }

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

    [Fact]
    public void The_highlight_starts_on_the_main_button_and_skips_what_cannot_be_pressed()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        w.Toggle(screen, "music", -20);
        w.Button(screen, "play", 0).IsDefault = true;
        w.Button(screen, "locked", 10).Interactable = false;
        w.Button(screen, "hidden", 20).Object.SetActive(false);
        w.Button(screen, "faded", 30).Object.Get<UiImage>()!.Enabled = false;
        w.Button(screen, "credits", 100);
        w.Frames(1);
        Assert.Equal("play", w.HighlightedName());
        w.Press(Key.Down);
        Assert.Equal("credits", w.HighlightedName());
        w.Press(Key.Down);
        Assert.Equal("music", w.HighlightedName());
    }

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
        var game = w.Spawn("game", new KeyWatcher { Watched = Key.Escape }).Get<KeyWatcher>()!;
        w.Frames(1);
        w.Press(Key.Escape);
        overlay.SetActive(false);
        w.Press(Key.Escape);
        Assert.Equal(new[] { "overlay", "title" }, ran);
        Assert.Equal(0, game.Seen);
    }

    [Fact]
    public void An_overlay_takes_the_highlight_and_gives_the_screen_its_main_button_back()
    {
        var w = new NavWorld();
        var screen = w.Canvas("title", 0);
        var pressed = new List<string>();
        w.Button(screen, "play", 0).OnClick(() => pressed.Add("play"));
        w.Button(screen, "credits", 10).OnClick(() => pressed.Add("credits"));
        w.Frames(1);
        w.Press(Key.Down);
        var overlay = w.Canvas("overlay", 50);
        w.Button(overlay, "back", 0).OnClick(() => pressed.Add("back"));
        w.Frames(1);
        Assert.Equal("back", w.HighlightedName());
        Assert.False(screen.FindChild("credits")!.Get<Button>()!.Highlighted);
        w.Press(Key.Down);
        w.Press(Key.Enter);
        w.Runtime.Objects.Destroy(overlay);
        w.Frames(1);
        Assert.Equal("play", w.HighlightedName());
        Assert.Equal(new[] { "back" }, pressed);
    }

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
            if (Runtime.Input.WasPressed(Watched) || (Watched == Key.Space && Runtime.Input.WasPressed(Key.Enter)))
            {
                Seen++;
            }
        }
    }

    /// <summary>Adds a gamepad press to the frame's input, as a backend would.</summary>
    private sealed class PadOnce(PadButton button) : IFrameHook
    {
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
            Runtime.FrameHooks.Add(Navigator);
        }

        public UiNavigator Navigator { get; } = new();

        public Runtime Runtime => world.Runtime;

        public Log Log => world.Log;

        public SceneObject Canvas(string name, int sortingOrder)
        {
            var o = new SceneObject(name);
            o.Add(new Canvas { SortingOrder = sortingOrder });
            return Runtime.Spawn(o);
        }

        public Button Button(SceneObject canvas, string name, int navOrder)
        {
            var o = new SceneObject(name);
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
            Runtime.Input.Injected.Add(key);
            world.Frames(1);
        }

        /// <summary>One frame with the gamepad button pressed.</summary>
        public void PressPad(PadButton button)
        {
            var once = new PadOnce(button);
            Runtime.FrameHooks.Insert(0, once);
            world.Frames(1);
            Runtime.FrameHooks.Remove(once);
        }

        public string? HighlightedName() => Navigator.Highlighted?.Object.Name;

        public int Highlights()
        {
            var n = 0;
            foreach (var o in Runtime.Objects.All)
            {
                n += (o.Get<Button>()?.Highlighted ?? false) || (o.Get<Toggle>()?.Highlighted ?? false) ? 1 : 0;
            }
            return n;
        }
    }
}
