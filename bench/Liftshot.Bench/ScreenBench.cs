using Liftshot.Platform.Input;

namespace Liftshot.Bench;

/// <summary>
/// Steady frames of the screens around the run, with the keyboard navigator, the best-score
/// label, the overlays and the pause all in the frame: managed bytes allocated per frame.
/// </summary>
internal static class ScreenBench
{
    private const int FirstKeyFrame = 60;
    private const int FirstMeasuredFrame = 200;
    private const int Frames = 400;

    public static void Run(TextWriter report)
    {
        Measure(report, "title", "Titlescreen");
        Measure(report, "title with the leaderboard open", "Titlescreen", Key.Down, Key.Enter);
        Measure(report, "controls", "Controls");
        Measure(report, "credits", "Credits");
        Measure(report, "game over", "GameOver");
        Measure(report, "floor paused", "Floor", Key.Escape);
    }

    /// <summary>Boots the screen, gives it the keys one a frame from frame 60, and measures the frames from 200 on.</summary>
    private static void Measure(TextWriter report, string what, string scene, params Key[] keys)
    {
        using var host = HeadlessGame.Boot(scene, seed: 1);
        var rt = host.Runtime;
        var bytes = new List<double>();
        for (var f = 0; f < Frames; f++)
        {
            var k = f - FirstKeyFrame;
            if (k >= 0 && k < keys.Length)
            {
                rt.Input.Injected.Add(keys[k]);
            }
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            rt.Tick(1f / 60f);
            var b1 = GC.GetAllocatedBytesForCurrentThread();
            if (f >= FirstMeasuredFrame)
            {
                bytes.Add(b1 - b0);
            }
        }
        var (median, p99, max) = Stats.Of(bytes);
        report.WriteLine($"steady {what} frame: bytes allocated median {median:F0}, p99 {p99:F0}, max {max:F0}");
    }
}
