namespace Liftshot.Game.Replays;

public enum ReplayVerdictKind
{
    /// <summary>The run was played to its end; see <see cref="ReplayVerdict.Matches"/>.</summary>
    Played,

    /// <summary>The file was not played; see <see cref="ReplayVerdict.Refusal"/>.</summary>
    Refused,

    /// <summary>The caller's token ended the play before the run did.</summary>
    Cancelled,
}

/// <summary>What verifying a replay found: refused (why), cancelled, or played (what it claims and what it did).</summary>
public sealed record ReplayVerdict(ReplayVerdictKind Kind, ReplayRefusal Refusal, ReplayOutcome? Claim, ReplayOutcome? Outcome)
{
    /// <summary>Played, and the run ended exactly as its header claims.</summary>
    public bool Matches => Kind == ReplayVerdictKind.Played && Claim == Outcome;

    /// <summary>How the run was played (a played run's, when its verifier was asked to measure); null otherwise.</summary>
    public PlayFigures? Figures { get; init; }

    public static ReplayVerdict Refused(ReplayRefusal why) => new(ReplayVerdictKind.Refused, why, null, null);

    /// <summary>One line: "replay: score N floor N frames N", or why it was not played.</summary>
    public string Describe() => Kind switch
    {
        ReplayVerdictKind.Played => ReplayText.Summary(Outcome!.Value),
        ReplayVerdictKind.Cancelled => "replay: cancelled before the run ended",
        _ => "replay refused: " + Refusal.Describe(),
    };
}
