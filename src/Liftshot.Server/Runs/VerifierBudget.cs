using System.Collections.Concurrent;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Runs;

/// <summary>
/// Each player's allowance of worker time: <c>PlayerSeconds</c> of play that comes back evenly
/// over <c>PlayerWindow</c>. A replay is taken while the player has any left and is charged
/// what it really took once played, so the last one may overdraw; the player then waits until
/// the allowance is back above nothing. A genuine player's runs take a fraction of a second
/// each; only replays made to be long and refused run an allowance out.
/// </summary>
public sealed class VerifierBudget(IOptions<VerificationLimits> limits, TimeProvider clock)
{
    private const int PruneAbove = 10_000;

    private readonly ConcurrentDictionary<long, Account> accounts = new();
    private readonly double capacity = Math.Max(0.001, limits.Value.PlayerSeconds);
    private readonly double perSecond = Math.Max(0.001, limits.Value.PlayerSeconds) / Math.Max(1, limits.Value.PlayerWindow.TotalSeconds);

    /// <summary>Null when the player may have a replay played now; otherwise how long until they may.</summary>
    public TimeSpan? TryAdmit(long player)
    {
        if (!accounts.TryGetValue(player, out var account))
        {
            return null;
        }
        var left = account.Left(Now, capacity, perSecond);
        return left > 0 ? null : TimeSpan.FromSeconds(Math.Ceiling((0.001 - left) / perSecond));
    }

    /// <summary>Takes what a played replay cost from its player's allowance.</summary>
    public void Charge(long player, TimeSpan played)
    {
        if (accounts.Count > PruneAbove)
        {
            Prune();
        }
        accounts.GetOrAdd(player, _ => new Account(capacity, Now)).Spend(played.TotalSeconds, Now, capacity, perSecond);
    }

    private double Now => clock.GetTimestamp() / (double)clock.TimestampFrequency;

    /// <summary>A player whose allowance is whole again needs no account.</summary>
    private void Prune()
    {
        foreach (var (player, account) in accounts)
        {
            if (account.Left(Now, capacity, perSecond) >= capacity)
            {
                accounts.TryRemove(player, out _);
            }
        }
    }

    private sealed class Account(double left, double at)
    {
        private readonly Lock gate = new();
        private double left = left;
        private double at = at;

        public double Left(double now, double capacity, double perSecond)
        {
            lock (gate)
            {
                return Math.Min(capacity, left + (now - at) * perSecond);
            }
        }

        public void Spend(double seconds, double now, double capacity, double perSecond)
        {
            lock (gate)
            {
                left = Math.Min(capacity, left + (now - at) * perSecond) - seconds;
                at = now;
            }
        }
    }
}
