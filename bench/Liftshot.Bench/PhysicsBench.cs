using System.Diagnostics;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;

namespace Liftshot.Bench;

/// <summary>
/// The physics step as late play leaves the world: the bot's run past score 300, the sweep at its
/// fastest, shot thugs' debris falling, settling and fading out, new thugs spawning; each fixed
/// step of 60 s of that play is timed inside the real frames. The goal is the late step's p99 of
/// 40 us, beside its own median. The step of the floor's world at rest (just loaded, one thug
/// standing, nothing awake), stepped alone, is printed too as what a step costs with nothing to
/// solve; it is no reference for late play, so no ratio to it is made. Steps with
/// a hit (the kill, the next thug and the effects are made inside the step's contact delivery)
/// are reported apart from the steady ones, which must allocate nothing.
/// </summary>
internal static class PhysicsBench
{
    private const int LateFrames = 3600;

    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var content = HeadlessGame.FinishedContent();
        // Both measured twice, the first pass only to have the code compiled to its final form.
        Resting(content, TextWriter.Null);
        Late(content, TextWriter.Null);
        Resting(content, report);
        var late = Late(content, report);
        goals.AtMost("physics-late p99", late.P99, "us", 40, late.Median, "its own median");
    }

    private static void Resting(ContentHeadStart content, TextWriter report)
    {
        using var host = HeadlessGame.Boot(content, "Floor", seed: 1);
        var rt = host.Runtime;
        for (var f = 0; f < 60; f++)
        {
            rt.Tick(HeadlessGame.Frame);
        }
        var (bodies, awake) = rt.Physics.CountBodies();
        var times = new List<double>();
        var bytes = new List<double>();
        for (var i = 0; i < 5000; i++)
        {
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            rt.Physics.Step(HeadlessGame.Frame);
            rt.Physics.DeliverContacts();
            var t1 = Stopwatch.GetTimestamp();
            var b1 = GC.GetAllocatedBytesForCurrentThread();
            if (i >= 500)
            {
                times.Add((t1 - t0) * 1_000_000.0 / Stopwatch.Frequency);
                bytes.Add(b1 - b0);
            }
        }
        var (median, p99, max) = Stats.Of(times);
        report.WriteLine($"physics step, world at rest (the floor 1 s after loading, {bodies} bodies, {awake} awake, stepped alone {times.Count} times; what a step costs with nothing to solve, describes only): median {median:F2} us, p99 {p99:F2} us, max {max:F2} us; bytes per step max {Stats.Of(bytes).Max:F0}");
    }

    private static (double Median, double P99) Late(ContentHeadStart content, TextWriter report)
    {
        using var host = HeadlessGame.Boot(content, "Floor", seed: 1, autoplay: true);
        var rt = host.Runtime;
        var reached = HeadlessGame.PlayToLateGame(host);
        var state = rt.Objects.FindFirst<GameState>() ?? throw new InvalidOperationException("the floor has no game state");
        var meter = new StepMeter(LateFrames * 2, () => state.currentScore);
        var digest = new PoseDigest();
        rt.Physics.Meter = meter;
        meter.Recording = true;
        long bodies = 0;
        long awake = 0;
        long joints = 0;
        long solved = 0;
        var most = 0;
        for (var f = 0; f < LateFrames; f++)
        {
            rt.Tick(HeadlessGame.Frame);
            var (b, a) = rt.Physics.CountBodies();
            bodies += b;
            awake += a;
            var (j, s) = rt.Physics.CountJoints();
            joints += j;
            solved += s;
            most = Math.Max(most, b);
            digest.Add(rt);
        }
        rt.Physics.Meter = null;
        var (median, p99, max) = Stats.Of(meter.Micros);
        var (bMedian, _, bMax) = Stats.Of(meter.Bytes);
        report.WriteLine($"physics step, late play (the bot's floor from score {HeadlessGame.LateScore} at frame {reached} to score {HeadlessGame.Score(host)}, {meter.Count} steps in real frames; bodies {bodies / (double)LateFrames:F1} on average, at most {most}, {awake / (double)LateFrames:F1} awake; joints {joints / (double)LateFrames:F1}, {solved / (double)LateFrames:F1} solved): median {median:F2} us, p99 {p99:F2} us, max {max:F2} us; bytes per step median {bMedian:F0}, max {bMax:F0}");
        Split(report, meter, hit: false, "steady steps (no hit)");
        Split(report, meter, hit: true, "hit steps (a thug shot: the kill, the next thug, the blood and the +1 made in the step)");
        report.WriteLine($"  poses of late play, every body each frame: digest {digest.Value:x16}");
        return (median, p99);
    }

    /// <summary>The mean of Aether's part over the steps that took at least <paramref name="from"/> us.</summary>
    private static double TailSolver(List<double> times, List<double> solver, double from)
    {
        var sum = 0.0;
        var count = 0;
        for (var i = 0; i < times.Count; i++)
        {
            if (times[i] >= from)
            {
                sum += solver[i];
                count++;
            }
        }
        return count > 0 ? sum / count : 0;
    }

    private static void Split(TextWriter report, StepMeter meter, bool hit, string what)
    {
        var times = meter.MicrosOf(hit);
        var (median, p99, max) = Stats.Of(times);
        var (bMedian, _, bMax) = Stats.Of(meter.BytesOf(hit));
        var (solver, _, _) = Stats.Of(meter.SolverOf(hit));
        var solverAtTail = TailSolver(times, meter.SolverOf(hit), p99);
        report.WriteLine($"  {what}: {times.Count} steps, median {median:F2} us (of which Aether's world step {solver:F2} us), p99 {p99:F2} us (of which Aether's, on average over the steps at or past it, {solverAtTail:F2} us), max {max:F2} us; bytes per step median {bMedian:F0}, max {bMax:F0}");
    }
}
