using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Web;

/// <summary>
/// How many runs a player may post a minute, spent only once a request has proved it is theirs
/// (its signature checked): a post that merely names a player spends its address's allowance,
/// never the player's. And how many sign-ins an address may make a minute.
/// </summary>
public sealed class PlayerAllowance : IDisposable
{
    private readonly PartitionedRateLimiter<long> runs;
    private readonly PartitionedRateLimiter<string> registrations;

    public PlayerAllowance(IOptions<ServerLimits> limits)
    {
        runs = PerMinute<long>(limits.Value.RunsPerMinutePerPlayer);
        registrations = PerMinute<string>(limits.Value.RegistrationsPerMinutePerAddress);
    }

    /// <summary>Null when the player may post a run now; otherwise how long until they may.</summary>
    public TimeSpan? TryTakeRun(long playerId) => TryTake(runs, playerId);

    /// <summary>Null when <paramref name="address"/> may sign in now; otherwise how long until it may.</summary>
    public TimeSpan? TryTakeRegistration(string address) => TryTake(registrations, address);

    public void Dispose()
    {
        runs.Dispose();
        registrations.Dispose();
    }

    private static PartitionedRateLimiter<TKey> PerMinute<TKey>(int permits)
        where TKey : notnull =>
        PartitionedRateLimiter.Create<TKey, TKey>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, permits),
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        }));

    private static TimeSpan? TryTake<TKey>(PartitionedRateLimiter<TKey> limiter, TKey key)
    {
        using var lease = limiter.AttemptAcquire(key);
        if (lease.IsAcquired)
        {
            return null;
        }
        return lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromMinutes(1);
    }
}
