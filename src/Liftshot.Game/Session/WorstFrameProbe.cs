using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Game.Session;

/// <summary>
/// For the worst-frame benchmark (with LIFTSHOT_STARTUP_PROBE=1): how long each frame after the
/// first takes from the start of its update to the end of its drawing. Without vsync (a virtual
/// display) that is the frame's whole cost; with vsync it would include the wait for the screen.
/// Also how many frames took over 8 ms, how many full collections ran after the first frame, and
/// how long the second frame took (the first to run the game's code compiled at its first tier).
/// </summary>
internal sealed class WorstFrameProbe
{
    private readonly List<double> frames = new(4096);
    private double worstMs;
    private long worstFrame;
    private int fullCollectionsAtFirst;
    private int over8;
    private double secondMs;

    public static long Now() => Stopwatch.GetTimestamp();

    public void Note(long frame, long startedAt)
    {
        if (frame <= 1)
        {
            fullCollectionsAtFirst = GC.CollectionCount(2);
            return;
        }
        var ms = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        frames.Add(ms);
        if (frame == 2)
        {
            secondMs = ms;
        }
        if (ms > 8)
        {
            over8++;
        }
        if (ms > worstMs)
        {
            worstMs = ms;
            worstFrame = frame;
        }
    }

    public void Report(TextWriter output)
    {
        frames.Sort();
        var median = frames.Count > 0 ? frames[frames.Count / 2] : 0;
        var p99 = frames.Count > 0 ? frames[Math.Min(frames.Count - 1, (int)(frames.Count * 0.99))] : 0;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"probe worst-frame-ms {worstMs:F2} at {worstFrame} median {median:F2} p99 {p99:F2} over-8ms {over8} full-collections {GC.CollectionCount(2) - fullCollectionsAtFirst} frame-2 {secondMs:F2}"));
    }
}
