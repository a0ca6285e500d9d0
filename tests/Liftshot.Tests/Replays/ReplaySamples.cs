using Liftshot.Game.Replays;


namespace Liftshot.Tests.Replays;

/// <summary>Real recordings made once for the tests that read, alter and play files.</summary>
internal static class ReplaySamples
{
    private static readonly Lazy<Replay> AutoplayedFloor = new(() => Record("Floor", autoplay: true, frames: 900));

    /// <summary>The bot on the floor for fifteen seconds of uneven frames: a few kills, a head shot or two.</summary>
    public static Replay Floor => AutoplayedFloor.Value;

    public static byte[] FloorFile => ReplayFile.Write(Floor);

    public static Replay Record(string mode, bool autoplay, int frames)
    {
        using var run = new RecordedRun(mode, autoplay, seed: 4);
        run.UnevenFrames(frames);
        run.Host.Recorder!.Finish();
        return run.Runs[0];
    }

    /// <summary>Where the claimed score sits: after the magic, the version and the two texts.</summary>
    public static int ClaimOffset(byte[] file) => 4 + 2 + 1 + file[6] + 1 + file[7 + file[6]];
}
