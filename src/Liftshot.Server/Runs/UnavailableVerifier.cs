namespace Liftshot.Server.Runs;

/// <summary>Refuses every replay: the server before a verifier is plugged in takes no score it cannot check.</summary>
public sealed class UnavailableVerifier : IRunVerifier
{
    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel) =>
        RunVerdict.Refused("This server cannot verify replays.");
}
