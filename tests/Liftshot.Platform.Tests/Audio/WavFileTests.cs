/*
 * Checks the WAV encoder in two parts: the header fields and sample data are read back at their
 * byte offsets, and the conversion of single samples to 16 bits is tried at its limits.
 */
using System.Buffers.Binary;
using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void The_header_says_mono_16_bit_at_the_rate_and_the_data_follows_it()
    {
        var bytes = WavFile.Encode([0f, 0.5f, -0.5f], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 mono samples of 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Data starts at byte 44, so the second sample is at 46; 0.5 × 32767 = 16383.5, which
        // rounds away from zero to 16384.
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
        Assert.Equal(-16384, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
    }

    /// <summary>
    /// The scale is 32767 both ways, so -1 gives -32767; 0.00002 × 32767 is about 0.66 and rounds
    /// up to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(0.00002f, 1)]
    public void A_sample_becomes_its_nearest_step_and_never_wraps(float sample, short expected)
        => Assert.Equal(expected, WavFile.ToPcm(sample));
}
