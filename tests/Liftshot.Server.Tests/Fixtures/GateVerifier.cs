using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>The real verifier behind a gate the test opens, so a test can hold every worker busy.</summary>
public sealed class GateVerifier(IRunVerifier inner) : IRunVerifier, IDisposable
{
    private readonly ManualResetEventSlim open = new(false);
    private readonly SemaphoreSlim entered = new(0);

    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel)
    {
        entered.Release();
        open.Wait(cancel);
        return inner.Verify(replay, maxFrames, cancel);
    }

    /// <summary>Waits until a replay has reached a worker.</summary>
    public Task<bool> EnteredAsync() => entered.WaitAsync(TimeSpan.FromSeconds(30));

    public void Open() => open.Set();

    public void Dispose()
    {
        open.Set();
        open.Dispose();
        entered.Dispose();
    }
}
