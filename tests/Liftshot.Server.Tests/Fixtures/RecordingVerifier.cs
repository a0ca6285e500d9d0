using System.Collections.Concurrent;
using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>
/// The real verifier, recording each replay it is given in the order the workers took them, and
/// taking at least <paramref name="atLeast"/> of a worker's time for each (a long replay): slept,
/// or, given the server's <paramref name="clock"/>, moved on it so the time charged is exact.
/// </summary>
public sealed class RecordingVerifier(IRunVerifier inner, TimeSpan atLeast = default, ManualClock? clock = null) : IRunVerifier
{
    private readonly ConcurrentQueue<byte[]> played = new();

    public IReadOnlyList<byte[]> Played => [.. played];

    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel)
    {
        played.Enqueue(replay.ToArray());
        var verdict = inner.Verify(replay, maxFrames, cancel);
        if (clock != null)
        {
            clock.Advance(atLeast);
        }
        else if (atLeast > TimeSpan.Zero)
        {
            Thread.Sleep(atLeast);
        }
        return verdict;
    }
}
