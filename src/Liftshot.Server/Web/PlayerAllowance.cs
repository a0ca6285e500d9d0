using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Web;

/// <summary>
/// How many runs a player may post a minute, spent only once a request has proved it is theirs
/// (its signature checked): a post that merely names a player spends its address's allowance,
/// never the player's.
/// </summary>
public sealed class PlayerAllowance : IDisposable
{
    private readonly PartitionedRateLimiter<long> runs;

    public PlayerAllowance(IOptions<ServerLimits> limits)
    {
        var permits = Math.Max(1, limits.Value.RunsPerMinutePerPlayer);
        runs = PartitionedRateLimiter.Create<long, long>(player => RateLimitPartition.GetFixedWindowLimiter(player, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        }));
    }

    /// <summary>Null when the player may post a run now; otherwise how long until they may.</summary>
    public TimeSpan? TryTakeRun(long playerId)
    {
        using var lease = runs.AttemptAcquire(playerId);
        if (lease.IsAcquired)
        {
            return null;
        }
        return lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromMinutes(1);
    }

    public void Dispose() => runs.Dispose();
}
