using System.Collections.Concurrent;
using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>
/// The real verifier, recording each replay it is given in the order the workers took them, and
/// taking at least <paramref name="atLeast"/> of a worker's time for each (a long replay).
/// </summary>
public sealed class RecordingVerifier(IRunVerifier inner, TimeSpan atLeast = default) : IRunVerifier
{
    private readonly ConcurrentQueue<byte[]> played = new();

    public IReadOnlyList<byte[]> Played => [.. played];

    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel)
    {
        played.Enqueue(replay.ToArray());
        var verdict = inner.Verify(replay, maxFrames, cancel);
        if (atLeast > TimeSpan.Zero)
        {
            Thread.Sleep(atLeast);
        }
        return verdict;
    }
}
