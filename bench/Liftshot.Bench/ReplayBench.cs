using System.Diagnostics;
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;

namespace Liftshot.Bench;

/// <summary>
/// Recording a five-minute run: the bot plays the real "Floor" for 18,000 frames of uneven
/// length (as a window measures them), once recorded and once not, frame for frame the same
/// play. Reported: the managed bytes recording adds to the frames that allocate nothing without
/// it (the steady frames), the file's size beside the 20 KB a minute allowed, and how long the
/// file takes to verify headless beside how long the run took to play.
/// </summary>
internal static class ReplayBench
{
    private const int Frames = 5 * 60 * 60;

    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var content = HeadlessGame.FinishedContent();
        Play(content, record: true);
        var plain = Play(content, record: false);
        var recorded = Play(content, record: true);
        var steady = 0;
        var added = 0L;
        var framesAdding = 0;
        for (var i = 0; i < Frames; i++)
        {
            if (plain.Bytes[i] != 0)
            {
                continue;
            }
            steady++;
            added += recorded.Bytes[i];
            framesAdding += recorded.Bytes[i] > 0 ? 1 : 0;
        }
        report.WriteLine($"five-minute floor run (bot, uneven frames, score {recorded.Replay!.Claim.Score}): {steady} of {Frames} frames allocate nothing unrecorded; recorded, {framesAdding} of them allocate, {added} bytes in all");
        report.WriteLine($"all frames (hits and spawns included): {Sum(recorded.Bytes)} bytes recorded, {Sum(plain.Bytes)} bytes unrecorded");
        var file = ReplayFile.Write(recorded.Replay);
        var kb = file.Length / 1024.0;
        report.WriteLine($"replay file: {file.Length} bytes for {recorded.Replay.FrameCount} frames ({kb / 5:F1} KiB a minute; {recorded.Replay.Frames.Length} bytes of frames before packing)");
        var verifier = new ReplayVerifier(content);
        verifier.Verify(file, Frames + 1);
        var watch = Stopwatch.StartNew();
        var verdict = verifier.Verify(file, Frames + 1);
        var verifyMs = watch.Elapsed.TotalMilliseconds;
        report.WriteLine($"verified headless: {verdict.Describe()}, matches {verdict.Matches}, {verifyMs:F0} ms beside {recorded.Ms:F0} ms to play and record it");
        goals.AtMost("replay-steady-bytes", added, "bytes", 0, $"what recording adds to {steady} steady frames that allocate nothing unrecorded");
        goals.AtMost("replay-file", kb / 5, "KiB a minute", 20, $"{file.Length} bytes for five minutes");
    }

    private static long Sum(long[] bytes) => bytes.Sum();

    private static (long[] Bytes, double Ms, Replay? Replay) Play(ContentHeadStart content, bool record)
    {
        using var host = HeadlessGame.Boot(content, "Floor", seed: 1, autoplay: true, record: record);
        Replay? replay = null;
        host.RunRecorded += r => replay = r;
        var rt = host.Runtime;
        var jitter = new Random(7);
        var bytes = new long[Frames];
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var dt = (float)((1.0 / 60) + ((jitter.NextDouble() - 0.5) * 0.002));
            var before = GC.GetAllocatedBytesForCurrentThread();
            rt.Tick(dt);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var ms = watch.Elapsed.TotalMilliseconds;
        if (rt.Scenes.Current != "Floor")
        {
            throw new InvalidOperationException("the bot's run ended before five minutes, on " + rt.Scenes.Current);
        }
        host.Recorder?.Finish();
        return (bytes, ms, replay);
    }
}
