namespace Liftshot.Protocol;

/// <summary>
/// What the games server said: the HTTP status and, on success, the value; on a refusal the
/// problem's kind (the last part of its type) and its detail. Status 0 means no answer came
/// (no connection, a timeout).
/// </summary>
public sealed record ServerAnswer<T>(int Status, T? Value, string? Problem, string? Detail)
    where T : class
{
    public bool Ok => Value != null && Status is >= 200 and < 300;

    public static ServerAnswer<T> NoAnswer(string why) => new(0, null, "no-answer", why);
}

/// <summary>The player as the server knows them after a sign-in.</summary>
public sealed record PlayerInfo(string Name, bool Created, bool Renamed);

/// <summary>
/// A run the server took: its number, what it scored and the player's place on its board;
/// <see cref="Held"/> when it waits for a moderator's review (then it has no place yet).
/// </summary>
public sealed record PostedRun(long Id, string Mode, long Score, int Floor, long? Rank, bool Stored, bool Held = false);

/// <summary>One row of the world board; <see cref="InReview"/> only on the player's own row of a run held for review.</summary>
public sealed record WorldRow(long Rank, string Player, long Score, int Floor, long RunId, bool InReview = false);

/// <summary>A ticket for one ranked run: the server's id, its mode and seed, and its moments (Unix ms, the server's clock).</summary>
public sealed record IssuedTicket(string Id, string Mode, int Seed, long IssuedAtMs, long ExpiresAtMs);

/// <summary>Rows of a world board: a page from the top, or the rows around a player (then <see cref="Rank"/> is theirs).</summary>
public sealed record WorldBoard(string Mode, long Total, long? Rank, IReadOnlyList<WorldRow> Rows);

/// <summary>A report the server took.</summary>
public sealed record ReportTaken(long RunId);
