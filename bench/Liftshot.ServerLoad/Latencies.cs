namespace Liftshot.ServerLoad;

/// <summary>Request times in milliseconds, gathered from many threads, read as percentiles.</summary>
internal sealed class Latencies
{
    private readonly List<double> all = new(1 << 16);
    private readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
            {
                return all.Count;
            }
        }
    }

    public void Add(double ms)
    {
        lock (gate)
        {
            all.Add(ms);
        }
    }

    /// <summary>The nearest-rank percentile (<paramref name="p"/> in 0..100).</summary>
    public double Percentile(double p)
    {
        lock (gate)
        {
            if (all.Count == 0)
            {
                return double.NaN;
            }
            var sorted = all.Order().ToArray();
            var rank = (int)Math.Ceiling(p / 100 * sorted.Length) - 1;
            return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
        }
    }

    /// <summary>How many took at most <paramref name="ms"/>.</summary>
    public int CountAtMost(double ms)
    {
        lock (gate)
        {
            return all.Count(t => t <= ms);
        }
    }
}
