using System.Diagnostics;

namespace Liftshot.Bench;

/// <summary>
/// The worst frame after the first one, over a fresh process's first run with the bot firing:
/// the first shot, the first contact and the first ragdoll all fall in it.
/// </summary>
internal static class WorstFrameBench
{
    public static void Run(TextWriter report)
    {
        using var host = HeadlessGame.Boot("Floor", seed: 1, autoplay: true);
        var rt = host.Runtime;
        rt.Tick(1f / 60f);
        var worst = 0.0;
        var worstFrame = 0L;
        for (var f = 0; f < 1800; f++)
        {
            var t0 = Stopwatch.GetTimestamp();
            rt.Tick(1f / 60f);
            var ms = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
            if (ms > worst)
            {
                worst = ms;
                worstFrame = rt.Time.FrameCount;
            }
        }
        report.WriteLine($"worst frame after the first (autoplay, 30 s): {worst:F3} ms at frame {worstFrame}");
    }
}
