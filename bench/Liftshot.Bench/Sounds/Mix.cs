namespace Liftshot.Bench.Sounds;

/// <summary>Sounds laid over each other as the device would mix them on a mono output: plain sums, each at its source's volume.</summary>
internal static class Mix
{
    /// <summary>The clip as a pitched source plays it: read <paramref name="pitch"/> samples a step, between samples by a straight line.</summary>
    public static float[] Pitched(ReadOnlySpan<float> clip, float pitch)
    {
        var n = (int)(clip.Length / pitch);
        var output = new float[n];
        for (var j = 0; j < n; j++)
        {
            var at = j * (double)pitch;
            var i = (int)at;
            var frac = (float)(at - i);
            var next = i + 1 < clip.Length ? clip[i + 1] : 0f;
            output[j] = (clip[i] * (1 - frac)) + (next * frac);
        }
        return output;
    }

    /// <summary>Adds <paramref name="clip"/> × <paramref name="volume"/> into <paramref name="into"/> from sample <paramref name="at"/>.</summary>
    public static void Add(float[] into, ReadOnlySpan<float> clip, int at, float volume)
    {
        for (var i = 0; i < clip.Length && at + i < into.Length; i++)
        {
            into[at + i] += clip[i] * volume;
        }
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var peak = 0f;
        foreach (var s in x)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var s in x)
        {
            sum += s * (double)s;
        }
        return Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    public static double Db(double linear) => 20 * Math.Log10(Math.Max(1e-12, linear));
}
