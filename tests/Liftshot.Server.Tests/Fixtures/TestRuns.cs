using Liftshot.Game.Replays;
using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>Replays for the server's tests, all made and verified by the game itself.</summary>
public static class TestRuns
{
    public const string Board = "floor";

    /// <summary>The game's own verifier, as the server runs it.</summary>
    public static IRunVerifier Verifier { get; } = new GameRunVerifier();

    /// <summary>A valid run; a different <paramref name="seed"/> is a different run.</summary>
    public static byte[] Valid(int seed) => RecordedRuns.Bot(seed).File;

    /// <summary>A real run whose header claims one point more than its play scored.</summary>
    public static byte[] Overclaimed(int seed = 1)
    {
        var run = RecordedRuns.Bot(seed).Replay;
        return ReplayFile.Write(run.WithClaim(run.Claim with { Score = run.Claim.Score + 1 }));
    }

    /// <summary>A real run whose file names other rules, with its checksum made again to match.</summary>
    public static byte[] NamingRules(string build, int seed = 1)
    {
        var run = RecordedRuns.Bot(seed).Replay;
        return ReplayFile.Write(new Replay(build, run.Start, run.Claim, run.Frames, run.FrameCount));
    }

    /// <summary>A valid run of <paramref name="frames"/> frames.</summary>
    public static byte[] OfLength(int seed, int frames) => RecordedRuns.Bot(seed, frames).File;
}
