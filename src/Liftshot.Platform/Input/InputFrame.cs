using System.Numerics;

namespace Liftshot.Platform.Input;

/// <summary>What the player did since the last frame, as a backend or a script reports it.</summary>
public sealed class InputFrame
{
    public List<Key> KeysPressed { get; } = new(8);

    public List<Key> KeysHeld { get; } = new(8);

    public List<PadButton> PadPressed { get; } = new(8);

    /// <summary>Pointer presses this frame, in logical screen pixels (origin top-left, y down).</summary>
    public List<Vector2> PointerPresses { get; } = new(4);

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>The window lost focus this frame (the floor pauses).</summary>
    public bool FocusLost { get; set; }

    /// <summary>Makes this frame the same as <paramref name="other"/> without allocating (recording, replaying).</summary>
    public void CopyFrom(InputFrame other)
    {
        Copy(other.KeysPressed, KeysPressed);
        Copy(other.KeysHeld, KeysHeld);
        Copy(other.PadPressed, PadPressed);
        Copy(other.PointerPresses, PointerPresses);
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        FocusLost = other.FocusLost;
    }

    public void Clear()
    {
        KeysPressed.Clear();
        KeysHeld.Clear();
        PadPressed.Clear();
        PointerPresses.Clear();
        PointerHeld = false;
        FocusLost = false;
    }

    private static void Copy<T>(List<T> from, List<T> into)
    {
        into.Clear();
        for (var i = 0; i < from.Count; i++)
        {
            into.Add(from[i]);
        }
    }
}
