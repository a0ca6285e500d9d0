namespace Liftshot.Bench.Sounds;

/// <summary>
/// The power spectrum of a whole sound (one FFT over it, zero-padded), for sharing its energy out
/// by band. Exact enough for a band table: a bin is a few hertz wide.
/// </summary>
internal sealed class Spectrum
{
    private readonly double[] power;
    private readonly double binHz;

    public Spectrum(ReadOnlySpan<float> samples, int sampleRate)
    {
        var n = 1;
        while (n < samples.Length)
        {
            n <<= 1;
        }
        var re = new double[n];
        var im = new double[n];
        for (var i = 0; i < samples.Length; i++)
        {
            re[i] = samples[i];
        }
        Fft(re, im);
        power = new double[(n / 2) + 1];
        for (var k = 0; k < power.Length; k++)
        {
            power[k] = (re[k] * re[k]) + (im[k] * im[k]);
        }
        binHz = sampleRate / (double)n;
    }

    /// <summary>The share (0..1) of the sound's energy from <paramref name="lowHz"/> up to <paramref name="highHz"/>.</summary>
    public double Share(double lowHz, double highHz)
    {
        double band = 0, total = 0;
        for (var k = 1; k < power.Length; k++)
        {
            var hz = k * binHz;
            total += power[k];
            if (hz >= lowHz && hz < highHz)
            {
                band += power[k];
            }
        }
        return total > 0 ? band / total : 0;
    }

    /// <summary>In-place radix-2 transform; the length is a power of two.</summary>
    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            var wr = Math.Cos(angle);
            var wi = Math.Sin(angle);
            for (var start = 0; start < n; start += len)
            {
                double cr = 1, ci = 0;
                for (var k = 0; k < len / 2; k++)
                {
                    var a = start + k;
                    var b = a + (len / 2);
                    var tr = (re[b] * cr) - (im[b] * ci);
                    var ti = (re[b] * ci) + (im[b] * cr);
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    var next = (cr * wr) - (ci * wi);
                    ci = (cr * wi) + (ci * wr);
                    cr = next;
                }
            }
        }
    }
}
