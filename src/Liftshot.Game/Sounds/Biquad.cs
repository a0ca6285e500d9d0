/*
 * Turns a frequency and a Q into coefficients once, then filters a stream one sample at a time.
 * Each result depends on the two inputs and outputs before it, so one instance serves one stream,
 * in order, and copying the struct forks its history.
 */
namespace Liftshot.Game.Sounds;

/// <summary>Two-pole resonant filter (the usual "cookbook" biquad): band-pass for formants and brushes, high- and low-pass to frame the crack.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad BandPass(float hz, float q) => Make(hz, q, Kind.BandPass);

    public static Biquad HighPass(float hz, float q) => Make(hz, q, Kind.HighPass);

    public static Biquad LowPass(float hz, float q) => Make(hz, q, Kind.LowPass);

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // Older slots are filled first; storing x in x1 before this would lose the previous input.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Make(float hz, float q, Kind kind)
    {
        // Keeps w strictly between 0 and pi, so the sine, and alpha for a positive q, stay above
        // zero.
        var w = Synth.TwoPi * Math.Clamp(hz, 10f, (Synth.Rate / 2f) - 100f) / Synth.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        // Dividing by a0 here spares Process a division per sample.
        var f = new Biquad { a1 = -2f * cos / a0, a2 = (1f - alpha) / a0 };
        if (kind == Kind.HighPass)
        {
            f.b0 = (1f + cos) / 2f / a0;
            f.b1 = -(1f + cos) / a0;
            f.b2 = f.b0;
        }
        else if (kind == Kind.LowPass)
        {
            f.b0 = (1f - cos) / 2f / a0;
            f.b1 = (1f - cos) / a0;
            f.b2 = f.b0;
        }
        else
        {
            // Gain at the centre is 1 whatever the q.
            f.b0 = alpha / a0;
            f.b1 = 0f;
            f.b2 = -alpha / a0;
        }
        return f;
    }

    private enum Kind
    {
        BandPass,
        HighPass,
        LowPass,
    }
}
