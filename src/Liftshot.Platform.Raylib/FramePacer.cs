using System.Diagnostics;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Holds the frame rate to the monitor's refresh where vsync does not (a driver with vsync
/// off, a remote or virtual display): a frame that comes early sleeps out the rest of its slot.
/// Slots lie on a fixed grid, so a late wake-up is made good by the next frame and the rate
/// never passes the refresh on average. It only sleeps, never spins: a still screen costs next
/// to nothing. Under working vsync the swap has already waited and no frame sleeps.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The refresh assumed where the monitor cannot tell its own.</summary>
    public const int FallbackRefresh = 60;

    private readonly Func<long> now;
    private readonly Action<int> sleep;
    private readonly long ticksPerSecond;
    private long interval;
    private long slot;
    private long lastBegun;
    private bool begun;
    private bool started;

    /// <summary>A pacer on the real clock, sleeping the thread.</summary>
    public FramePacer(int refreshHz)
        : this(refreshHz, Stopwatch.GetTimestamp, Thread.Sleep, Stopwatch.Frequency)
    {
    }

    /// <summary>A pacer on any clock (tests give it a fake one that moves when it sleeps).</summary>
    public FramePacer(int refreshHz, Func<long> now, Action<int> sleep, long ticksPerSecond)
    {
        this.now = now;
        this.sleep = sleep;
        this.ticksPerSecond = ticksPerSecond;
        Refresh = refreshHz;
    }

    /// <summary>Frames a second at most; a value that is not a rate (0, negative) means 60.</summary>
    public int Refresh
    {
        get => (int)(ticksPerSecond / interval);
        set => interval = ticksPerSecond / (value > 0 ? value : FallbackRefresh);
    }

    /// <summary>Seconds from the previous frame's beginning to this one's (0 before the second frame).</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Returns when the next frame may begin, sleeping until then if it is early.</summary>
    public void Wait()
    {
        WaitForSlot();
        var t = now();
        FrameSeconds = begun ? (float)((t - lastBegun) / (double)ticksPerSecond) : 0;
        lastBegun = t;
        begun = true;
    }

    private void WaitForSlot()
    {
        var t = now();
        // The first frame, or one that fell more than a slot behind (a stall, a dragged
        // window): a fresh grid from here, rather than a burst of frames to catch up.
        if (!started || t - slot > interval)
        {
            started = true;
            slot = t + interval;
            return;
        }
        while (t < slot)
        {
            // Whole milliseconds, rounded up: waking a little late is made good next frame,
            // waking early would draw faster than the screen.
            var ms = (int)(((slot - t) * 1000 + ticksPerSecond - 1) / ticksPerSecond);
            sleep(Math.Max(ms, 1));
            t = now();
        }
        slot += interval;
    }
}
