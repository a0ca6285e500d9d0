using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>A gate in front of a recorder: the test holds the worker, then sees in which order the queue was served.</summary>
public sealed class ChainedVerifier(GateVerifier gate, RecordingVerifier recorder) : IRunVerifier
{
    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel)
    {
        gate.Verify(replay, maxFrames, cancel);
        return recorder.Verify(replay, maxFrames, cancel);
    }
}
