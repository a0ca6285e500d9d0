using System.Numerics;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The presses the window reported between two frames, in order, taken as GLFW hands them
/// over (a key or button, its action, the modifiers down). Kept in a fixed array so that a
/// frame allocates nothing; far more presses than a frame can hold are dropped, newest first.
/// </summary>
internal sealed class InputEventBuffer
{
    public const int Capacity = 64;

    /// <summary>GLFW's action codes: releases end nothing the game counts, repeats are not new presses.</summary>
    public const int Release = 0;
    public const int Press = 1;
    public const int Repeat = 2;

    /// <summary>GLFW's modifier bit for either Alt key.</summary>
    public const int AltModifier = 0x0004;

    private readonly InputEvent[] events = new InputEvent[Capacity];

    public int Count { get; private set; }

    public InputEvent this[int index] => events[index];

    public void Key(int key, int action, int mods)
    {
        if (action == Press)
        {
            Add(new InputEvent(InputEventKind.KeyPress, key, (mods & AltModifier) != 0, default));
        }
    }

    /// <summary>A mouse button, at the cursor position (window pixels) when it changed.</summary>
    public void Button(int button, int action, int mods, Vector2 window)
    {
        if (action == Press)
        {
            Add(new InputEvent(InputEventKind.ButtonPress, button, (mods & AltModifier) != 0, window));
        }
    }

    public void Clear() => Count = 0;

    private void Add(in InputEvent e)
    {
        if (Count < Capacity)
        {
            events[Count++] = e;
        }
    }
}
