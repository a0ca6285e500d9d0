using System.Numerics;
using System.Runtime.CompilerServices;

namespace Liftshot.Game.Sounds;

/// <summary>The small kit every sound is made with: 44100 Hz mono float buffers, tones, envelopes, mixing.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public const float TwoPi = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>Frequency of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Sine of a phase given in cycles (1 = one turn), by a short polynomial: plenty for music
    /// (about −76 dB of error) and many times cheaper than the library sine in the song's loops.
    /// </summary>
    public static float Sine(float cycles)
    {
        var x = cycles - MathF.Floor(cycles) - 0.5f;
        if (x > 0.25f)
        {
            x = 0.5f - x;
        }
        else if (x < -0.25f)
        {
            x = -0.5f - x;
        }
        var y = x * TwoPi;
        var y2 = y * y;
        return -y * (1f - (y2 / 6f * (1f - (y2 / 20f * (1f - (y2 / 42f))))));
    }

    /// <summary>Exponential fall: 1 at t = 0, 1/e after tau seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>A short linear rise so no sound starts with a click.</summary>
    public static float Attack(float t, float seconds) => t >= seconds ? 1f : t / seconds;

    /// <summary>A linear fall over the last <paramref name="seconds"/> before <paramref name="length"/>.</summary>
    public static float Release(float t, float length, float seconds)
        => t <= length - seconds ? 1f : Math.Max(0f, (length - t) / seconds);

    /// <summary>Adds src into dest from a start sample, folding past the end back to the start (for loops).</summary>
    public static void AddWrapped(float[] dest, int start, ReadOnlySpan<float> src, float gain)
    {
        var n = dest.Length;
        var i = ((start % n) + n) % n;
        while (!src.IsEmpty)
        {
            var run = Math.Min(src.Length, n - i);
            AddScaled(dest.AsSpan(i, run), src[..run], gain);
            src = src[run..];
            i = 0;
        }
    }

    /// <summary>dest[k] += src[k] × gain, several samples a step (each sum rounds as the one-by-one loop's does).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> dest, ReadOnlySpan<float> src, float gain)
    {
        var k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; k <= src.Length - Vector<float>.Count; k += Vector<float>.Count)
            {
                var d = new Vector<float>(dest[k..]);
                (d + (new Vector<float>(src[k..]) * g)).CopyTo(dest[k..]);
            }
        }
        for (; k < src.Length; k++)
        {
            dest[k] += src[k] * gain;
        }
    }

    /// <summary>
    /// Gentle limiting: a soft knee rounds the loudest peaks, then the whole sound is set to
    /// <paramref name="peak"/>. The loudest sample goes into the knee at <paramref name="drive"/>:
    /// the higher, the more the peaks are rounded (up to 3, where the curve is flat). Several
    /// samples a step, each worked out as <see cref="SoftClip"/> does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Limit(float[] buf, float peak, float drive = 1.4f)
    {
        var max = PeakOf(buf);
        if (max <= 0f)
        {
            return buf;
        }
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var top = new Vector<float>(max);
            var knee = new Vector<float>(drive);
            for (; i <= buf.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                SoftClip(new Vector<float>(buf, i) / top * knee).CopyTo(buf, i);
            }
        }
        for (; i < buf.Length; i++)
        {
            buf[i] = SoftClip(buf[i] / max * drive);
        }
        var scale = peak / Math.Max(1e-6f, PeakOf(buf));
        i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var by = new Vector<float>(scale);
            for (; i <= buf.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                (new Vector<float>(buf, i) * by).CopyTo(buf, i);
            }
        }
        for (; i < buf.Length; i++)
        {
            buf[i] *= scale;
        }
        return buf;
    }

    /// <summary>A cheap tanh-like curve (a Padé fit), close to tanh over the ±3 it is used on.</summary>
    public static float SoftClip(float x)
    {
        x = Math.Clamp(x, -3f, 3f);
        var x2 = x * x;
        return x * (27f + x2) / (27f + (9f * x2));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float PeakOf(ReadOnlySpan<float> buf)
    {
        var max = 0f;
        var i = 0;
        if (Vector.IsHardwareAccelerated && buf.Length >= Vector<float>.Count)
        {
            var most = Vector<float>.Zero;
            for (; i <= buf.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                most = Vector.Max(most, Vector.Abs(new Vector<float>(buf[i..])));
            }
            for (var k = 0; k < Vector<float>.Count; k++)
            {
                max = Math.Max(max, most[k]);
            }
        }
        for (; i < buf.Length; i++)
        {
            max = Math.Max(max, Math.Abs(buf[i]));
        }
        return max;
    }

    private static Vector<float> SoftClip(Vector<float> x)
    {
        x = Vector.Min(Vector.Max(x, new Vector<float>(-3f)), new Vector<float>(3f));
        var x2 = x * x;
        return x * (new Vector<float>(27f) + x2) / (new Vector<float>(27f) + (new Vector<float>(9f) * x2));
    }
}
