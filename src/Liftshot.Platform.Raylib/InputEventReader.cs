using Liftshot.Platform.Input;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Turns the presses the window reported since the last frame into the game's input frame:
/// every press counts, however short (a press released before the frame is still a press),
/// and Alt+Enter toggles full screen instead of pressing Enter.
/// </summary>
internal static class InputEventReader
{
    /// <summary>Adds the frame's key and pointer presses; true when full screen should toggle.</summary>
    public static bool Read(InputEventBuffer events, InputFrame into, Letterbox box)
    {
        var fullscreen = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.ButtonPress)
            {
                AddPointer(into, box, e);
            }
            else
            {
                fullscreen |= AddKey(into, e);
            }
        }
        return fullscreen;
    }

    /// <summary>Only the left button presses (a touch arrives as one).</summary>
    private static void AddPointer(InputFrame into, Letterbox box, in InputEvent e)
    {
        var logical = box.ToLogical(e.Window);
        if (e.Code == (int)MouseButton.Left && Letterbox.OnScreen(logical))
        {
            into.PointerPresses.Add(logical);
        }
    }

    private static bool AddKey(InputFrame into, in InputEvent e)
    {
        var raw = (KeyboardKey)e.Code;
        // NOTE: Alt+Enter belongs to the window; the game must not see it as Enter too.
        if (e.Alt && RaylibKeys.IsEnter(raw))
        {
            return true;
        }
        var key = RaylibKeys.FromRaylib(raw);
        if (key != Key.None && !into.KeysPressed.Contains(key))
        {
            into.KeysPressed.Add(key);
        }
        return raw == KeyboardKey.F11;
    }
}
