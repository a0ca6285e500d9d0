using System.Buffers.Binary;

namespace Liftshot.Game.Replays;

/// <summary>
/// The bytes of a run's frames as they are recorded. Made once with room for a long run, so a
/// steady frame only writes into it; past that room it doubles.
/// </summary>
public sealed class FrameTape
{
    /// <summary>Room for about fifteen minutes of play at sixty frames a second.</summary>
    public const int DefaultCapacity = 256 * 1024;

    private byte[] buffer;

    public FrameTape(int capacity = DefaultCapacity)
    {
        buffer = new byte[Math.Max(16, capacity)];
    }

    public int Length { get; private set; }

    public int FrameCount { get; private set; }

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, Length);

    public void Reset()
    {
        Length = 0;
        FrameCount = 0;
    }

    internal void EndFrame() => FrameCount++;

    internal void WriteByte(byte b)
    {
        Ensure(1);
        buffer[Length++] = b;
    }

    internal void WriteVarUInt(uint value)
    {
        Ensure(5);
        while (value >= 0x80)
        {
            buffer[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[Length++] = (byte)value;
    }

    internal void WriteSingle(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    private void Ensure(int more)
    {
        if (Length + more > buffer.Length)
        {
            Array.Resize(ref buffer, buffer.Length * 2);
        }
    }
}
