/*
 * Walks a replay's bytes with a single cursor, turning each tag byte and the fields it announces
 * into an InputFrame and a length. TryNext calls TryRead, which reads the length and then the
 * tagged fields in a fixed order through small Try readers that return false on missing bytes or
 * refused values. The length, the held keys and the pointer position carry over between frames, so
 * frames can only be read forwards from the first, and a failure is final.
 */
using System.Buffers.Binary;
using System.Numerics;
using Liftshot.Platform.Input;

namespace Liftshot.Game.Replays;

/// <summary>
/// Gives a replay's frames back one at a time, exactly as they were recorded. Anything a
/// recorder cannot have written (a key the game does not have, a frame longer than a second, a
/// point that is not a number, bytes cut short) ends the frames and sets <see cref="Malformed"/>.
/// </summary>
public sealed class FrameDecoder : IFrameSource
{
    /// <summary>
    /// Used as an upper bound on key bytes, which fits the enum only while its values run from 0
    /// without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;

    private readonly byte[] bytes;
    private readonly int frameCount;
    private readonly List<Key> held = new(8);
    private uint lengthBits = FrameCodec.FirstLengthBits;
    private Vector2 pointer;
    private int at;

    public FrameDecoder(byte[] bytes, int frameCount)
    {
        // The array is read in place, not copied, so it must not change while frames are being
        // read.
        this.bytes = bytes;
        this.frameCount = frameCount;
    }

    public FrameDecoder(Replay replay)
        : this(replay.Frames, replay.FrameCount)
    {
    }

    /// <summary>Frames given so far.</summary>
    public int Given { get; private set; }

    public bool Malformed { get; private set; }

    /// <summary>Every frame was read and not one byte is left over.</summary>
    public bool Finished => !Malformed && Given == frameCount && at == bytes.Length;

    /// <summary>
    /// False means either the end or damage; Finished and Malformed tell which. The caller may
    /// reuse one frame, since it is cleared on each call.
    /// </summary>
    public bool TryNext(out float dt, InputFrame into)
    {
        dt = 0;
        into.Clear();
        if (Malformed || Given >= frameCount)
        {
            return false;
        }
        if (!TryRead(into, out dt))
        {
            Malformed = true;
            into.Clear();
            return false;
        }
        Given++;
        return true;
    }

    /// <summary>Reads every frame through; true when they all decode and fill the bytes exactly.</summary>
    public static bool AllWellFormed(byte[] bytes, int frameCount)
    {
        var decoder = new FrameDecoder(bytes, frameCount);
        var scratch = new InputFrame();
        while (decoder.TryNext(out _, scratch))
        {
        }
        return decoder.Finished;
    }

    private bool TryRead(InputFrame into, out float dt)
    {
        dt = 0;
        if (!TryByte(out var tag) || !TryLength(tag, out dt))
        {
            return false;
        }
        // The order of these reads is the order of the fields in the bytes, and the first failure
        // stops the rest.
        var ok = ((tag & FrameCodec.KeysPressed) == 0 || TryKeys(into.KeysPressed))
            && ((tag & FrameCodec.HeldChanged) == 0 || TryHeld())
            && ((tag & FrameCodec.PadPressed) == 0 || TryPads(into.PadPressed))
            && ((tag & FrameCodec.PointerPresses) == 0 || TryPresses(into.PointerPresses))
            && ((tag & FrameCodec.PointerMoved) == 0 || TryPoint(out pointer));
        // Copied in on each frame, changed or not, because the bytes carry the held keys only when
        // they change.
        into.KeysHeld.AddRange(held);
        into.PointerPosition = pointer;
        into.PointerHeld = (tag & FrameCodec.PointerHeld) != 0;
        into.FocusLost = (tag & FrameCodec.FocusLost) != 0;
        return ok;
    }

    private bool TryLength(byte tag, out float dt)
    {
        if ((tag & FrameCodec.LengthChanged) != 0)
        {
            // A zero change is refused: an unchanged length is told by leaving the tag bit clear.
            if (!TryVarUInt(out var x) || x == 0)
            {
                dt = 0;
                return false;
            }
            // From 1/60 s (0x3C888889), a change of 0x01800000 gives 0x3D088889, which is 1/30 s.
            lengthBits ^= x;
        }
        dt = BitConverter.UInt32BitsToSingle(lengthBits);
        // NaN fails both comparisons, so it is refused along with negative and overlong lengths.
        return dt >= 0 && dt <= FrameCodec.LongestFrame;
    }

    private bool TryKeys(List<Key> into)
    {
        // The tag bit promised at least one key, so a count of zero is malformed.
        if (!TryByte(out var n) || n == 0)
        {
            return false;
        }
        for (var i = 0; i < n; i++)
        {
            if (!TryByte(out var k) || k >= KeyCount)
            {
                return false;
            }
            into.Add((Key)k);
        }
        return true;
    }

    private bool TryHeld()
    {
        // The list replaces the old one whole, so a count of zero is valid here: every key was let
        // go.
        held.Clear();
        if (!TryByte(out var n))
        {
            return false;
        }
        for (var i = 0; i < n; i++)
        {
            if (!TryByte(out var k) || k >= KeyCount)
            {
                return false;
            }
            held.Add((Key)k);
        }
        return true;
    }

    private bool TryPads(List<PadButton> into)
    {
        if (!TryByte(out var n) || n == 0)
        {
            return false;
        }
        for (var i = 0; i < n; i++)
        {
            if (!TryByte(out var b) || b >= PadCount)
            {
                return false;
            }
            into.Add((PadButton)b);
        }
        return true;
    }

    private bool TryPresses(List<Vector2> into)
    {
        if (!TryByte(out var n) || n == 0)
        {
            return false;
        }
        for (var i = 0; i < n; i++)
        {
            if (!TryPoint(out var p))
            {
                return false;
            }
            into.Add(p);
        }
        return true;
    }

    private bool TryPoint(out Vector2 p)
    {
        p = default;
        if (at + 8 > bytes.Length)
        {
            return false;
        }
        var x = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at));
        var y = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at + 4));
        at += 8;
        p = new Vector2(x, y);
        return float.IsFinite(x) && float.IsFinite(y);
    }

    private bool TryByte(out byte b)
    {
        if (at >= bytes.Length)
        {
            b = 0;
            return false;
        }
        b = bytes[at++];
        return true;
    }

    private bool TryVarUInt(out uint value)
    {
        value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (!TryByte(out var b))
            {
                return false;
            }
            // Low seven bits come first: 0xAC 0x02 gives 44 + (2 << 7) = 300.
            value |= (uint)(b & 0x7f) << shift;
            if ((b & 0x80) == 0)
            {
                return true;
            }
        }
        // The fifth byte still asked for another, more than a 32-bit value needs.
        return false;
    }
}
