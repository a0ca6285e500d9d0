namespace Liftshot.Platform.Services;

/// <summary>One line of a leaderboard: a score and the local date and time it was reported, to the second.</summary>
public readonly record struct LeaderboardEntry(long Score, DateTime Date);
