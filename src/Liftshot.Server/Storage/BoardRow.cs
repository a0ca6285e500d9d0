namespace Liftshot.Server.Storage;

/// <summary>
/// One row of a board: the place, the player, their best score and the run that made it;
/// <see cref="InReview"/> only on a player's own view of their run held for review.
/// </summary>
public sealed record BoardRow(long Rank, string Player, long Score, int Floor, long RunId, bool InReview = false);
