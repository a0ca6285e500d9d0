/*
 * Turns one input frame at a time into a tag byte followed by only the parts that tag announces.
 * Write has Tag compare the frame with the remembered length, held keys and pointer, appends each
 * flagged part in a fixed order, updates that memory as it goes and closes the frame on the tape.
 * Reset returns the memory to its starting values, so it belongs before the first frame of another
 * tape.
 */
using System.Numerics;
using Liftshot.Platform.Input;

namespace Liftshot.Game.Replays;

/// <summary>Writes frames onto a tape, remembering what the last one was so only changes are kept.</summary>
public sealed class FrameEncoder
{
    private readonly List<Key> held = new(8);
    private uint lengthBits = FrameCodec.FirstLengthBits;
    private Vector2 pointer;

    public void Reset()
    {
        held.Clear();
        lengthBits = FrameCodec.FirstLengthBits;
        pointer = Vector2.Zero;
    }

    public void Write(FrameTape tape, float dt, InputFrame frame)
    {
        var bits = BitConverter.SingleToUInt32Bits(dt);
        // Must be computed before the parts below overwrite the memory it compares against.
        var tag = Tag(bits, frame);
        tape.WriteByte(tag);
        if ((tag & FrameCodec.LengthChanged) != 0)
        {
            // XOR leaves only the differing bits, so near lengths make short numbers: 0x3C88888A
            // after 0x3C888889 gives 3, one byte on the tape.
            tape.WriteVarUInt(bits ^ lengthBits);
            lengthBits = bits;
        }
        if ((tag & FrameCodec.KeysPressed) != 0)
        {
            WriteKeys(tape, frame.KeysPressed);
        }
        if ((tag & FrameCodec.HeldChanged) != 0)
        {
            WriteKeys(tape, frame.KeysHeld);
            // Copied, so a caller refilling its own list for the next frame does not change what
            // is remembered here.
            held.Clear();
            held.AddRange(frame.KeysHeld);
        }
        if ((tag & FrameCodec.PadPressed) != 0)
        {
            WritePads(tape, frame.PadPressed);
        }
        if ((tag & FrameCodec.PointerPresses) != 0)
        {
            WritePresses(tape, frame.PointerPresses);
        }
        if ((tag & FrameCodec.PointerMoved) != 0)
        {
            tape.WriteSingle(frame.PointerPosition.X);
            tape.WriteSingle(frame.PointerPosition.Y);
            pointer = frame.PointerPosition;
        }
        tape.EndFrame();
    }

    private byte Tag(uint bits, InputFrame frame)
    {
        var tag = 0;
        tag |= bits != lengthBits ? FrameCodec.LengthChanged : 0;
        tag |= frame.KeysPressed.Count > 0 ? FrameCodec.KeysPressed : 0;
        tag |= !SameKeys(frame.KeysHeld, held) ? FrameCodec.HeldChanged : 0;
        tag |= frame.PadPressed.Count > 0 ? FrameCodec.PadPressed : 0;
        tag |= frame.PointerPresses.Count > 0 ? FrameCodec.PointerPresses : 0;
        tag |= !SameBits(frame.PointerPosition, pointer) ? FrameCodec.PointerMoved : 0;
        // The held pointer and lost focus have no bytes after the tag; the bit is the whole value.
        tag |= frame.PointerHeld ? FrameCodec.PointerHeld : 0;
        tag |= frame.FocusLost ? FrameCodec.FocusLost : 0;
        return (byte)tag;
    }

    /// <summary>
    /// Order counts: the same keys listed differently are written again.
    /// </summary>
    private static bool SameKeys(List<Key> a, List<Key> b)
    {
        var n = Math.Min(a.Count, FrameCodec.MostPerFrame);
        if (n != b.Count)
        {
            return false;
        }
        for (var i = 0; i < n; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Compares bits, not numbers: -0 after 0 counts as a move, while a NaN equals the same NaN.
    /// </summary>
    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y);

    private static void WriteKeys(FrameTape tape, List<Key> keys)
    {
        // The count written is the capped one, so it matches the bytes that follow; keys past the
        // cap are dropped.
        var n = Math.Min(keys.Count, FrameCodec.MostPerFrame);
        tape.WriteByte((byte)n);
        for (var i = 0; i < n; i++)
        {
            tape.WriteByte((byte)keys[i]);
        }
    }

    private static void WritePads(FrameTape tape, List<PadButton> pads)
    {
        var n = Math.Min(pads.Count, FrameCodec.MostPerFrame);
        tape.WriteByte((byte)n);
        for (var i = 0; i < n; i++)
        {
            tape.WriteByte((byte)pads[i]);
        }
    }

    private static void WritePresses(FrameTape tape, List<Vector2> presses)
    {
        var n = Math.Min(presses.Count, FrameCodec.MostPerFrame);
        tape.WriteByte((byte)n);
        for (var i = 0; i < n; i++)
        {
            tape.WriteSingle(presses[i].X);
            tape.WriteSingle(presses[i].Y);
        }
    }
}
