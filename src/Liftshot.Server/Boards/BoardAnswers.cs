using Liftshot.Server.Storage;

namespace Liftshot.Server.Boards;

/// <summary>A page of a board: how many rows it has in all, and these rows.</summary>
public sealed record BoardPage(string Mode, long Total, long Offset, IReadOnlyList<BoardRow> Rows);

/// <summary>A player's place on a board with the rows around it.</summary>
public sealed record BoardAround(string Mode, long Total, string Player, long Rank, IReadOnlyList<BoardRow> Rows);
