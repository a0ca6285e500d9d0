namespace Liftshot.Server.Runs;

/// <summary>
/// Plays a replay headless and says what it really scored. Called from several worker threads
/// at once, so an implementation keeps no state between calls.
/// </summary>
public interface IRunVerifier
{
    /// <summary>
    /// The verdict on <paramref name="replay"/>: refused (unreadable, from another build, past
    /// <paramref name="maxFrames"/>, or cancelled by <paramref name="cancel"/>) or played.
    /// </summary>
    RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel);
}
