namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// When a control looks pressed: from its press for a few frames (a key or a quick tap still
/// shows), and for as long as the pointer that pressed it stays down.
/// </summary>
internal struct PressLook
{
    /// <summary>Frames a press shows for at least (a tenth of a second at 60 frames a second).</summary>
    public const int Frames = 6;

    private long pressedFrame;
    private bool pointerDown;
    private bool pressed;

    /// <summary>Presses taken so far (a click sound, say, plays once for each).</summary>
    public int Count { get; private set; }

    public void Pressed(long frame, bool byPointer)
    {
        pressed = true;
        Count++;
        pressedFrame = frame;
        pointerDown |= byPointer;
    }

    public void Release() => pointerDown = false;

    public readonly bool IsDown(long frame) => pressed && (pointerDown || frame - pressedFrame < Frames);
}
