using System.Numerics;
using Liftshot.Platform.Input;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Turns raylib's keyboard, mouse, touch and gamepad state into the game's input frame.
/// Presses come from the window's own events where they can be had (<see cref="GlfwEvents"/>),
/// so a click or a key tap shorter than a frame still counts and a quick Alt+Enter is the
/// full-screen chord; otherwise keys come from raylib's queue and clicks from its polled state.
/// </summary>
internal sealed class RaylibInput
{
    private readonly InputEventBuffer events = new();
    private readonly GlfwEvents? hook;
    private bool focused;
    private int touches;

    public RaylibInput()
    {
        focused = Raylib.IsWindowFocused();
        hook = GlfwEvents.Install(events, out var why);
        Limitation = why == null ? null : "Short clicks may be missed: " + why;
    }

    /// <summary>F11 or Alt+Enter was pressed this frame: the window should toggle full screen.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Why presses are read from polled state (one line for the log), or null when every press is kept.</summary>
    public string? Limitation { get; }

    /// <summary>
    /// Takes in what the window system reported while the frame slept (raylib itself polls only
    /// at the end of each frame's drawing). Where GLFW cannot be reached, such keys wait for that
    /// poll, a frame later.
    /// </summary>
    public void PollAfterSleep() => hook?.Poll();

    public void Read(InputFrame into, Letterbox box)
    {
        into.Clear();
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (hook != null)
        {
            FullscreenToggled = InputEventReader.Read(events, into, box);
            events.Clear();
        }
        else
        {
            ReadPresses(into, alt);
        }
        ReadHeld(into, alt);
        ReadPointer(into, box);
        ReadPad(into);
        ReadFocus(into);
    }

    /// <summary>Keys from raylib's queue, where the window's own events cannot be had.</summary>
    private void ReadPresses(InputFrame into, bool alt)
    {
        FullscreenToggled = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var raw = (KeyboardKey)code;
            // An Alt pressed earlier in the same queue was down for the Enter after it, even if
            // the chord was let go before this poll.
            alt |= raw is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            // NOTE: Alt+Enter belongs to the window; the game must not see it as Enter too.
            if (alt && RaylibKeys.IsEnter(raw))
            {
                FullscreenToggled = true;
                continue;
            }
            FullscreenToggled |= raw == KeyboardKey.F11;
            var key = RaylibKeys.FromRaylib(raw);
            if (key != Key.None && !into.KeysPressed.Contains(key))
            {
                into.KeysPressed.Add(key);
            }
        }
    }

    /// <summary>Raylib's queue of typed characters; only those of the basic plane fit a char, and a name needs no others.</summary>
    public static void ReadTyped(List<char> into)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (code is > 0 and < 0xD800)
            {
                into.Add((char)code);
            }
        }
    }

    private static void ReadHeld(InputFrame into, bool alt)
    {
        var held = RaylibKeys.Held;
        for (var i = 0; i < held.Length; i++)
        {
            var (key, raw) = held[i];
            if ((alt && key == Key.Enter) || into.KeysHeld.Contains(key) || !Raylib.IsKeyDown(raw))
            {
                continue;
            }
            into.KeysHeld.Add(key);
        }
    }

    private void ReadPointer(InputFrame into, Letterbox box)
    {
        var mouse = box.ToLogical(Raylib.GetMousePosition());
        var count = Raylib.GetTouchPointCount();
        var touchBegan = count > 0 && touches == 0;
        touches = count;
        into.PointerPosition = mouse;
        into.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left) || count > 0;
        // NOTE: on a desktop raylib also reports a mouse press as a touch; one press either way.
        if (hook != null)
        {
            // The window's events already hold every mouse press, and a touch arrives as one.
            return;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            AddPress(into, mouse);
        }
        else if (touchBegan)
        {
            AddPress(into, box.ToLogical(Raylib.GetTouchPosition(0)));
        }
    }

    private static void AddPress(InputFrame into, Vector2 logical)
    {
        if (Letterbox.OnScreen(logical))
        {
            into.PointerPresses.Add(logical);
        }
    }

    private static void ReadPad(InputFrame into)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return;
        }
        var pad = RaylibKeys.Pad;
        for (var i = 0; i < pad.Length; i++)
        {
            if (Raylib.IsGamepadButtonPressed(0, pad[i].Raw))
            {
                into.PadPressed.Add(pad[i].Button);
            }
        }
    }

    private void ReadFocus(InputFrame into)
    {
        var now = Raylib.IsWindowFocused();
        into.FocusLost = focused && !now;
        focused = now;
    }
}
