using Liftshot.Server.Monitoring;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Runs;

/// <summary>
/// A signed replay on its way to a verdict, fairly: a refusal remembered by its hash is given
/// again without playing; a player whose worker time is spent, or who has too many replays in
/// the queue, is told when to come back; otherwise the replay is played in the player's turn and
/// its time charged to them.
/// </summary>
public sealed class FairVerification(VerifierPool pool, VerifierBudget budget, RefusedReplays refused, ServerMetrics metrics, IOptions<VerificationLimits> limits)
{
    /// <summary>The verdict, or the answer that turns the replay away unplayed.</summary>
    public async Task<(RunVerdict? Verdict, IResult? TurnedAway)> VerifyAsync(HttpContext context, long player, byte[] replay, string hash, CancellationToken cancel)
    {
        if (refused.Recall(hash) is { } known)
        {
            metrics.Verified("remembered");
            return (known, null);
        }
        if (budget.TryAdmit(player) is { } wait)
        {
            return (null, Problems.TooMany(context, wait, "verifier-time", "This player's replays have used their share of the verifiers for now; try again after the time in Retry-After."));
        }
        var playing = pool.TryVerify(player, replay, cancel, out var why);
        if (playing == null)
        {
            var limit = why == QueueRefusal.PlayerBusy ? "replays-in-flight" : "queue-full";
            var detail = why == QueueRefusal.PlayerBusy
                ? "This player has as many replays waiting to be verified as one player may; try again after the time in Retry-After."
                : "Every replay verifier is busy; try again after the time in Retry-After.";
            return (null, Problems.TooMany(context, limits.Value.RetryAfter, limit, detail));
        }
        var verification = await playing;
        budget.Charge(player, verification.Played);
        metrics.VerifierTime(verification.Played);
        metrics.Verified(Verdict(verification.Verdict));
        if (!verification.OfTheMoment)
        {
            refused.Remember(hash, verification.Verdict);
        }
        return (verification.Verdict, null);
    }

    private static string Verdict(RunVerdict verdict) =>
        verdict.Accepted ? "accepted" : verdict.Outcome != null ? "claim-mismatch" : "refused";
}
