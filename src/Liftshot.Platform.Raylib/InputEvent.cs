using System.Numerics;

namespace Liftshot.Platform.Backends;

/// <summary>One press as the window system reported it, in the order it came.</summary>
/// <param name="Code">The key (raylib's key codes, which are GLFW's) or the mouse button (0 is the left).</param>
/// <param name="Alt">Alt was down at the moment of the press.</param>
/// <param name="Window">Where the mouse was, in window pixels (mouse presses only).</param>
internal readonly record struct InputEvent(InputEventKind Kind, int Code, bool Alt, Vector2 Window);

internal enum InputEventKind : byte
{
    KeyPress,
    ButtonPress,
}
