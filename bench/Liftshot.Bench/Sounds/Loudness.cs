namespace Liftshot.Bench.Sounds;

/// <summary>
/// Loudness in LUFS as broadcasters measure it (ITU-R BS.1770): the sound K-weighted (a high
/// shelf for the head, a high-pass below 40 Hz), then its mean square in 400 ms blocks that
/// overlap by three quarters, gated at −70 LUFS and at 10 LU below the ungated level. A sound
/// shorter than one block is measured as one block of its own length. Mono, one channel.
/// </summary>
internal static class Loudness
{
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        var block = (int)(0.4 * sampleRate);
        if (weighted.Length <= block)
        {
            return Lufs(MeanSquare(weighted, 0, weighted.Length));
        }
        var hop = block / 4;
        var blocks = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += hop)
        {
            blocks.Add(MeanSquare(weighted, start, block));
        }
        var absolute = blocks.Where(z => Lufs(z) > -70).ToList();
        if (absolute.Count == 0)
        {
            return double.NegativeInfinity;
        }
        var relative = Lufs(absolute.Average()) - 10;
        var gated = absolute.Where(z => Lufs(z) > relative).ToList();
        return Lufs(gated.Average());
    }

    /// <summary>The loudest 400 ms of the sound (its "momentary" maximum), silence around it.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        var block = (int)(0.4 * sampleRate);
        var best = 0.0;
        var hop = Math.Max(1, block / 40);
        for (var start = -block + hop; start < weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = Math.Max(0, start); i < Math.Min(weighted.Length, start + block); i++)
            {
                sum += weighted[i] * weighted[i];
            }
            best = Math.Max(best, sum / block);
        }
        return Lufs(best);
    }

    private static double Lufs(double meanSquare) => -0.691 + (10 * Math.Log10(meanSquare));

    private static double MeanSquare(double[] x, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += x[i] * x[i];
        }
        return sum / count;
    }

    /// <summary>The two K-weighting stages, designed for the sample rate from their analog prototypes.</summary>
    private static double[] KWeighted(ReadOnlySpan<float> samples, int rate)
    {
        var shelf = Shelf(rate);
        var highPass = HighPass(rate);
        var y = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            y[i] = highPass.Process(shelf.Process(samples[i]));
        }
        return y;
    }

    private static Stage Shelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / q) + (k * k);
        return new Stage(
            (vh + (vb * k / q) + (k * k)) / a0,
            2 * ((k * k) - vh) / a0,
            (vh - (vb * k / q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / q) + (k * k)) / a0);
    }

    private static Stage HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1 + (k / q) + (k * k);
        return new Stage(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);
    }

    /// <summary>One biquad in direct form I.</summary>
    private sealed class Stage(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Process(double x)
        {
            var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
