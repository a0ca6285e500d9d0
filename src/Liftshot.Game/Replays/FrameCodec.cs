namespace Liftshot.Game.Replays;

/// <summary>
/// The layout of one recorded frame: a tag byte saying what follows, then only what changed or
/// happened. The frame's length is kept exactly, as the XOR of its bits with the previous
/// frame's (a varint), so equal lengths cost nothing and near ones two or three bytes.
/// </summary>
public static class FrameCodec
{
    public const byte LengthChanged = 0x01;
    public const byte KeysPressed = 0x02;
    public const byte HeldChanged = 0x04;
    public const byte PadPressed = 0x08;
    public const byte PointerPresses = 0x10;
    public const byte PointerMoved = 0x20;
    public const byte PointerHeld = 0x40;
    public const byte FocusLost = 0x80;

    /// <summary>The frame length both ends assume before the first frame.</summary>
    public static readonly uint FirstLengthBits = BitConverter.SingleToUInt32Bits(1f / 60f);

    /// <summary>Longest frame a replay may carry; a longer one is a forged file.</summary>
    public const float LongestFrame = 1f;

    /// <summary>At most this many of each kind of event in one frame; more are not kept.</summary>
    public const int MostPerFrame = 255;
}
