namespace Liftshot.Server.Runs;

/// <summary>What a replay really did when played: its board, score, floor, head shots and length.</summary>
public sealed record RunOutcome(string Mode, long Score, int Floor, int HeadShots, int Frames);

/// <summary>
/// A verifier's answer: either a refusal with its reason, or the outcome of the play and
/// whether it matches what the replay's header claims.
/// </summary>
public sealed record RunVerdict(string? RefusedBecause, RunOutcome? Outcome, bool MatchesClaim)
{
    /// <summary>How the run was played, measured as it was played again; null when it was not, or its verifier does not measure.</summary>
    public Liftshot.Game.Replays.PlayFigures? Figures { get; init; }

    public static RunVerdict Refused(string reason) => new(reason, null, false);

    public static RunVerdict Played(RunOutcome outcome, bool matchesClaim) => new(null, outcome, matchesClaim);

    /// <summary>Played, and played exactly as claimed: the only verdict a board takes.</summary>
    public bool Accepted => RefusedBecause == null && Outcome != null && MatchesClaim;
}
