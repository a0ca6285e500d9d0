using System.Collections.Concurrent;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Runs;

/// <summary>
/// The verdicts on replays that were refused for what their bytes hold, by the replay's hash, for
/// a while: the same bytes posted again, by anyone, get the same answer without a worker playing
/// them again. (A replay stopped at the time bound on a busy machine is not remembered: played
/// again later it may finish; the budget of worker time is what holds those back.) Bounded in
/// time and in number; the oldest are forgotten first. Each server keeps its own.
/// </summary>
public sealed class RefusedReplays(IOptions<VerificationLimits> limits, TimeProvider clock)
{
    private readonly ConcurrentDictionary<string, (RunVerdict Verdict, DateTimeOffset Until)> verdicts = new();
    private readonly ConcurrentQueue<string> order = new();
    private readonly TimeSpan keep = limits.Value.RememberRefusals;
    private readonly int most = Math.Max(1, limits.Value.RememberedRefusals);

    public RunVerdict? Recall(string hash)
    {
        if (!verdicts.TryGetValue(hash, out var known))
        {
            return null;
        }
        if (known.Until > clock.GetUtcNow())
        {
            return known.Verdict;
        }
        verdicts.TryRemove(hash, out _);
        return null;
    }

    /// <summary>Remembers <paramref name="verdict"/> when it refuses the replay; an accepted run is stored instead.</summary>
    public void Remember(string hash, RunVerdict verdict)
    {
        if (verdict.Accepted || keep <= TimeSpan.Zero)
        {
            return;
        }
        if (verdicts.TryAdd(hash, (verdict, clock.GetUtcNow() + keep)))
        {
            order.Enqueue(hash);
        }
        while (verdicts.Count > most && order.TryDequeue(out var oldest))
        {
            verdicts.TryRemove(oldest, out _);
        }
    }
}
