using Liftshot.Protocol;

namespace Liftshot.Server.Storage;

/// <summary>
/// How long a nonce is kept: for as long as any copy of its request could still be accepted.
/// A request is accepted while its moment is within the window of the server's clock either
/// way. When its nonce is first seen, at s, its moment is at most s + window, so a copy is
/// accepted until the clock reads at most s + 2 × window. Servers sharing the store each read
/// their own clock, so the clocks' allowed disagreement is kept on top.
/// </summary>
public static class NonceRetention
{
    /// <summary>How far apart the clocks of servers on one store may be.</summary>
    public static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(1);

    public static TimeSpan Keep => 2 * SignedRequest.Window + ClockSkew;

    /// <summary>Nonces seen before this moment (Unix seconds) can be forgotten at <paramref name="now"/>.</summary>
    public static long ForgetBefore(long now) => now - (long)Keep.TotalSeconds;
}
