using System.Diagnostics;

namespace Liftshot.Bare;

/// <summary>Holds frames to a fixed grid at the refresh by sleeping, as any capped window on a display without vsync must.</summary>
internal sealed class Pace
{
    private readonly long interval;
    private long next;

    public Pace(int hz)
    {
        interval = Stopwatch.Frequency / hz;
        next = Stopwatch.GetTimestamp();
    }

    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        if (now - next > interval)
        {
            next = now;
        }
        while (now < next)
        {
            Thread.Sleep(Math.Max(1, (int)Math.Ceiling((next - now) * 1000.0 / Stopwatch.Frequency)));
            now = Stopwatch.GetTimestamp();
        }
        next += interval;
    }
}
