using System.Diagnostics;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;

namespace Liftshot.Bench;

/// <summary>
/// Whole headless frames of the real "Floor" scene (update work, the draw list collected, no
/// window): the steady early frame (the thug stands, the laser sweeps, nothing is fired), then the
/// bot's play sorted by what happened in each frame (a hit, a shot that hit nothing yet, a spawn,
/// a ragdoll falling), then late play past score 300. Time and managed bytes of each frame.
/// </summary>
internal static class FrameBench
{
    private const int PlayFrames = 3600;

    /// <summary>The update's goals, a median of 0.5 ms and a p99 of 1 ms, in late play and through the bot's first minute.</summary>
    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var content = HeadlessGame.FinishedContent();
        var early = Steady(content, report);
        Play(content, TextWriter.Null);
        var play = Play(content, report);
        Late(content, TextWriter.Null);
        var late = Late(content, report);
        goals.AtMost("frame-late median", late.Median, "ms", 0.5, early.Median, "steady early floor frame's median");
        goals.AtMost("frame-late p99", late.P99, "ms", 1, early.P99, "steady early floor frame's p99");
        goals.AtMost("frame-play median", play.Median, "ms", 0.5, early.Median, "steady early floor frame's median");
        goals.AtMost("frame-play p99", play.P99, "ms", 1, early.P99, "steady early floor frame's p99");
    }

    private static (double Median, double P99) Steady(ContentHeadStart content, TextWriter report)
    {
        var times = new Samples();
        for (var boot = 0; boot < 30; boot++)
        {
            using var host = HeadlessGame.Boot(content, "Floor", seed: boot + 1);
            var rt = host.Runtime;
            // The first thug has faded in and the sweep is moving by frame 100; it reaches its
            // end around frame 280, so frames 100..250 are steady.
            for (var f = 0; f < 100; f++)
            {
                rt.Tick(HeadlessGame.Frame);
            }
            for (var f = 0; f < 150; f++)
            {
                var (ms, bytes) = Timed(rt);
                if (boot > 2)
                {
                    times.Add(ms, bytes);
                }
            }
        }
        return times.Report(report, "steady floor frame (the first thug standing, nothing fired; 27 boots)");
    }

    /// <summary>The bot's first minute of play, each frame sorted by what happened in it.</summary>
    private static (double Median, double P99) Play(ContentHeadStart content, TextWriter report)
    {
        var watch = new LogWatch();
        using var host = HeadlessGame.Boot(content, "Floor", seed: 1, autoplay: true, log: watch);
        var rt = host.Runtime;
        var thugs = new List<EnemyV2>(16);
        var bullets = new List<BulletV2>(16);
        var hit = new Samples();
        var shot = new Samples();
        var spawn = new Samples();
        var ragdoll = new Samples();
        var quiet = new Samples();
        var all = new Samples();
        rt.Tick(HeadlessGame.Frame);
        var thugsBefore = CountThugs(rt, thugs, out _);
        var cloned = false;
        for (var f = 0; f < PlayFrames; f++)
        {
            var hitsBefore = watch.Hits;
            var bulletsBefore = CountBullets(rt, bullets);
            var (ms, bytes) = Timed(rt);
            var thugsNow = CountThugs(rt, thugs, out var dead);
            var fired = CountBullets(rt, bullets) > bulletsBefore;
            // A thug cloned during a frame starts in the next one: that frame is the spawn's.
            var into = watch.Hits > hitsBefore ? hit : fired ? shot : cloned ? spawn : dead > 0 ? ragdoll : quiet;
            into.Add(ms, bytes);
            all.Add(ms, bytes);
            cloned = thugsNow > thugsBefore;
            thugsBefore = thugsNow;
        }
        hit.Report(report, "frame with a hit (the shot thug turns ragdoll, the next is cloned)");
        shot.Report(report, "frame with a shot (the bullet is cloned and launched, it hits nothing yet)");
        spawn.Report(report, "frame with a spawn (the new thug's first frame: it starts and begins to fade in)");
        ragdoll.Report(report, "frame with a ragdoll falling (a shot thug's limbs in the solver)");
        quiet.Report(report, "frame of the bot's play with no ragdoll, hit or spawn");
        return all.Report(report, "every frame of the bot's first minute");
    }

    private static (double Median, double P99) Late(ContentHeadStart content, TextWriter report)
    {
        using var host = HeadlessGame.Boot(content, "Floor", seed: 1, autoplay: true);
        var rt = host.Runtime;
        var from = HeadlessGame.PlayToLateGame(host);
        var objects = 0L;
        var times = new Samples();
        for (var f = 0; f < PlayFrames; f++)
        {
            var (ms, bytes) = Timed(rt);
            times.Add(ms, bytes);
            objects += rt.Objects.Count;
        }
        return times.Report(report, $"late-play frame (the bot's floor from score {HeadlessGame.LateScore} at frame {from} to {HeadlessGame.Score(host)}, {objects / PlayFrames} objects on average)");
    }

    private static (double Ms, double Bytes) Timed(Liftshot.Platform.Runtime rt)
    {
        var b0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        rt.Tick(HeadlessGame.Frame);
        var t1 = Stopwatch.GetTimestamp();
        var b1 = GC.GetAllocatedBytesForCurrentThread();
        return ((t1 - t0) * 1000.0 / Stopwatch.Frequency, b1 - b0);
    }

    private static int CountBullets(Liftshot.Platform.Runtime rt, List<BulletV2> into)
    {
        rt.Objects.FindAll(into);
        return into.Count;
    }

    private static int CountThugs(Liftshot.Platform.Runtime rt, List<EnemyV2> into, out int dead)
    {
        rt.Objects.FindAll(into);
        dead = 0;
        for (var i = 0; i < into.Count; i++)
        {
            if (into[i].dead)
            {
                dead++;
            }
        }
        return into.Count;
    }

    private sealed class Samples
    {
        private readonly List<double> ms = new(4096);
        private readonly List<double> bytes = new(4096);

        public void Add(double frameMs, double frameBytes)
        {
            ms.Add(frameMs);
            bytes.Add(frameBytes);
        }

        /// <summary>Writes the figures under the name of what was measured and returns the median and p99 time.</summary>
        public (double Median, double P99) Report(TextWriter report, string what)
        {
            var (median, p99, max) = Stats.Of(ms);
            var (bMedian, bP99, bMax) = Stats.Of(bytes);
            report.WriteLine($"{what}: {ms.Count} frames, median {median:F4} ms, p99 {p99:F4} ms, max {max:F4} ms; bytes median {bMedian:F0}, p99 {bP99:F0}, max {bMax:F0}");
            return (median, p99);
        }
    }
}
