namespace Liftshot.Server.Storage;

/// <summary>A run as stored: who played it, on which board, what it scored, and where it stands.</summary>
public sealed record RunRecord(long Id, long PlayerId, string Mode, long Score, int Floor, int HeadShots, int Frames, string Standing = RunStanding.Ranked);

/// <summary>Where a stored run stands: on the board, waiting for a moderator, or taken off.</summary>
public static class RunStanding
{
    public const string Ranked = "ranked";

    public const string Held = "held";

    public const string Removed = "removed";
}

/// <summary>What is kept with a run beside its outcome: its ticket, how it was played (JSON) and the rule's judgement.</summary>
public sealed record RunNotes(string? TicketId, string? Figures, string? Judgement)
{
    public static readonly RunNotes None = new(null, null, null);
}
