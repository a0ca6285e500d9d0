namespace Liftshot.Content.Sounds;

/// <summary>The small kit every sound is made with: 44100 Hz mono float buffers, tones, envelopes, mixing.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public const float TwoPi = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>Frequency of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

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
        for (var k = 0; k < src.Length; k++)
        {
            dest[i] += src[k] * gain;
            i++;
            if (i == n)
            {
                i = 0;
            }
        }
    }

    /// <summary>Adds src into dest from a start sample, dropping whatever falls past the end.</summary>
    public static void Add(float[] dest, int start, ReadOnlySpan<float> src, float gain)
    {
        for (var k = 0; k < src.Length; k++)
        {
            var i = start + k;
            if (i >= 0 && i < dest.Length)
            {
                dest[i] += src[k] * gain;
            }
        }
    }

    /// <summary>Gentle limiting: a soft knee rounds the loudest peaks, then the whole sound is set to <paramref name="peak"/>.</summary>
    public static float[] Limit(float[] buf, float peak)
    {
        var max = PeakOf(buf);
        if (max <= 0f)
        {
            return buf;
        }
        for (var i = 0; i < buf.Length; i++)
        {
            buf[i] = MathF.Tanh(buf[i] / max * 1.4f);
        }
        var scale = peak / Math.Max(1e-6f, PeakOf(buf));
        for (var i = 0; i < buf.Length; i++)
        {
            buf[i] *= scale;
        }
        return buf;
    }

    public static float PeakOf(ReadOnlySpan<float> buf)
    {
        var max = 0f;
        foreach (var v in buf)
        {
            max = Math.Max(max, Math.Abs(v));
        }
        return max;
    }
}

/// <summary>Repeatable white noise (xorshift), so every start makes the same sounds.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in −1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return ((state >> 8) / 8388607.5f) - 1f;
    }
}

/// <summary>One-pole low-pass: a soft, cheap way to take the edge off.</summary>
internal struct LowPass
{
    private readonly float k;
    private float y;

    public LowPass(float cutoffHz) => k = 1f - MathF.Exp(-Synth.TwoPi * cutoffHz / Synth.Rate);

    public float Process(float x)
    {
        y += k * (x - y);
        return y;
    }
}

/// <summary>Two-pole resonant filter (the usual "cookbook" biquad) for band-pass formants and high-pass hiss.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad BandPass(float hz, float q) => Make(hz, q, kind: 0);

    public static Biquad HighPass(float hz, float q) => Make(hz, q, kind: 1);

    public static Biquad LowPassQ(float hz, float q) => Make(hz, q, kind: 2);

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Make(float hz, float q, int kind)
    {
        var w = Synth.TwoPi * Math.Clamp(hz, 10f, (Synth.Rate / 2f) - 100f) / Synth.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        var f = new Biquad { a1 = -2f * cos / a0, a2 = (1f - alpha) / a0 };
        switch (kind)
        {
            case 0:
                f.b0 = alpha / a0;
                f.b1 = 0f;
                f.b2 = -alpha / a0;
                break;
            case 1:
                f.b0 = (1f + cos) / 2f / a0;
                f.b1 = -(1f + cos) / a0;
                f.b2 = f.b0;
                break;
            default:
                f.b0 = (1f - cos) / 2f / a0;
                f.b1 = (1f - cos) / a0;
                f.b2 = f.b0;
                break;
        }
        return f;
    }
}
