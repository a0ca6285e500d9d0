using System.Numerics;

namespace Liftshot.Platform.Input;

/// <summary>
/// This frame's input for behaviours to ask, and whether a press was claimed by a UI element
/// (an unclaimed click anywhere is the floor's shot).
/// </summary>
public sealed class InputState
{
    internal InputFrame Frame { get; } = new();

    public ScriptedInput? Script { get; set; }

    /// <summary>The player's keys for the actions, applied to what the keyboard and a script pressed (not to what a bot injects).</summary>
    public IKeyRemap? Remap { get; set; }

    /// <summary>Told every frame's finished input (replays record it); null when nothing listens.</summary>
    public IInputRecorder? Recorder { get; set; }

    /// <summary>A bot or a test can press keys as if the player had (autoplay).</summary>
    public List<Key> Injected { get; } = new(4);

    /// <summary>Pointer presses a bot or a test makes as if the player had, in logical screen pixels; they reach the next frame's input.</summary>
    public List<Vector2> InjectedPresses { get; } = new(2);

    public bool WasPressed(Key key)
    {
        var keys = Frame.KeysPressed;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] == key)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsHeld(Key key)
    {
        var keys = Frame.KeysHeld;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] == key)
            {
                return true;
            }
        }
        return false;
    }

    public bool WasPressed(PadButton button)
    {
        var pads = Frame.PadPressed;
        for (var i = 0; i < pads.Count; i++)
        {
            if (pads[i] == button)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Any key, gamepad button or pointer press this frame that no UI layer consumed.</summary>
    public bool AnyPressed => Frame.KeysPressed.Count > 0 || Frame.PadPressed.Count > 0 || Frame.PointerPresses.Count > 0;

    public IReadOnlyList<Vector2> PointerPresses => Frame.PointerPresses;

    /// <summary>
    /// Characters typed this frame, as the keyboard layout made them, for a text entry (the name
    /// asked for the world board). Not part of a run's input: no run reads them, so a recording
    /// leaves them out.
    /// </summary>
    public IReadOnlyList<char> Typed => TypedBuffer;

    internal List<char> TypedBuffer { get; } = new(16);

    public void ConsumeTyped() => TypedBuffer.Clear();

    public Vector2 PointerPosition => Frame.PointerPosition;

    /// <summary>The mouse button or a finger is down.</summary>
    public bool PointerHeld => Frame.PointerHeld;

    public bool FocusLost => Frame.FocusLost;

    /// <summary>Pointer presses this frame that no UI element took.</summary>
    public int UnclaimedPresses { get; internal set; }

    /// <summary>Keys consumed by a UI layer (menus) this frame, so the game does not act on them too.</summary>
    public void Consume(Key key)
    {
        while (Frame.KeysPressed.Remove(key))
        {
        }
    }

    /// <summary>Gamepad buttons consumed by a UI layer this frame.</summary>
    public void Consume(PadButton button)
    {
        while (Frame.PadPressed.Remove(button))
        {
        }
    }

    /// <summary>
    /// Every press of this frame, taken by a layer that answered them all (a card that closes
    /// on any press), so the screen under it does not act on them too. What is held stays held.
    /// </summary>
    public void ConsumeAllPresses()
    {
        Frame.KeysPressed.Clear();
        Frame.PadPressed.Clear();
        Frame.PointerPresses.Clear();
    }
}
