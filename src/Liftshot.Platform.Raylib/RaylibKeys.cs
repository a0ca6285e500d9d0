using Liftshot.Platform.Input;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>What raylib's keys and gamepad buttons mean to the game.</summary>
internal static class RaylibKeys
{
    /// <summary>Every key the game listens to, for the held-keys check.</summary>
    public static readonly (Key Key, KeyboardKey Raw)[] Held =
    [
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Tab, KeyboardKey.Tab),
        (Key.F11, KeyboardKey.F11),
        (Key.Backspace, KeyboardKey.Backspace),
    ];

    /// <summary>Pad buttons by place: raylib's right face is the A/B/X/Y cluster.</summary>
    public static readonly (PadButton Button, GamepadButton Raw)[] Pad =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
    ];

    /// <summary>The game's key for a pressed raylib key: one it listens to, a letter or digit as itself, <see cref="Key.Other"/> for any other but the modifiers.</summary>
    public static Key FromRaylib(KeyboardKey raw)
    {
        for (var i = 0; i < Held.Length; i++)
        {
            if (Held[i].Raw == raw)
            {
                return Held[i].Key;
            }
        }
        if (raw is >= KeyboardKey.A and <= KeyboardKey.Z)
        {
            return Key.A + (raw - KeyboardKey.A);
        }
        if (raw is >= KeyboardKey.Zero and <= KeyboardKey.Nine)
        {
            return Key.D0 + (raw - KeyboardKey.Zero);
        }
        return IsModifier(raw) || raw == KeyboardKey.Null ? Key.None : Key.Other;
    }

    /// <summary>Keys held with others, never pressed for themselves.</summary>
    private static bool IsModifier(KeyboardKey raw) => raw is KeyboardKey.LeftShift or KeyboardKey.RightShift
        or KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftAlt or KeyboardKey.RightAlt
        or KeyboardKey.LeftSuper or KeyboardKey.RightSuper or KeyboardKey.KeyboardMenu
        or KeyboardKey.CapsLock or KeyboardKey.NumLock or KeyboardKey.ScrollLock;

    public static bool IsEnter(KeyboardKey raw) => raw is KeyboardKey.Enter or KeyboardKey.KpEnter;
}
