namespace Liftshot.Server.Storage;

/// <summary>A run as stored: who played it, on which board, what it scored.</summary>
public sealed record RunRecord(long Id, long PlayerId, string Mode, long Score, int Floor, int HeadShots, int Frames);
