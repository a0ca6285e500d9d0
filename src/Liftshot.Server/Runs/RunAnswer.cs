namespace Liftshot.Server.Runs;

/// <summary>
/// A stored run as the poster sees it: where it is, what it scored, its place on the board, and
/// where it stands ("ranked", or "held" for review: then no rank yet).
/// </summary>
public sealed record RunAnswer(long Id, string Player, string Mode, long Score, int Floor, int HeadShots, int Frames, long? Rank, bool Stored, string Replay, string Standing);
