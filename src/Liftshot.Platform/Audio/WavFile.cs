using System.Buffers.Binary;

namespace Liftshot.Platform.Audio;

/// <summary>Mono 16-bit PCM WAV, the plainest form every player and editor opens.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>The samples (−1..1; beyond is clipped, NaN is silence) as the bytes of a WAV file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var data = samples.Length * 2;
        var bytes = new byte[HeaderBytes + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + (i * 2))..], ToPcm(samples[i]));
        }
        return bytes;
    }

    /// <summary>The nearest 16-bit step, rounded rather than truncated so silence stays zero and ±1 reach the ends.</summary>
    public static short ToPcm(float sample)
    {
        var x = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(x * short.MaxValue);
    }
}
