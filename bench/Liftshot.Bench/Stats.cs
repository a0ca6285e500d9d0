/*
 * Reads nearest ranks from a sorted copy, so the caller's list keeps its order and no value is
 * interpolated.
 */
namespace Liftshot.Bench;

/// <summary>Median, 99th percentile and maximum of a set of samples.</summary>
internal static class Stats
{
    public static (double Median, double P99, double Max) Of(List<double> samples)
    {
        if (samples.Count == 0)
        {
            return (0, 0, 0);
        }
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return (At(sorted, 0.5), At(sorted, 0.99), sorted[^1]);
    }

    private static double At(double[] sorted, double q)
    {
        // With 20 samples, 0.5 gives index 9, the lower middle one, and 0.99 gives 19, the
        // maximum.
        var i = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
