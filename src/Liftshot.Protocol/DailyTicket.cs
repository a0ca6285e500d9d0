namespace Liftshot.Protocol;

/// <summary>
/// The day's challenge as the server gave it: the ranked try's ticket (null when the day's try
/// was used already, and the seed is then for practice only), the day (UTC, yyyy-MM-dd), its seed
/// and when the next day starts (Unix ms, the server's clock).
/// </summary>
public sealed record DailyTicket(IssuedTicket? Ticket, string Day, string Mode, int Seed, long NextDayAtMs)
{
    public bool Ranked => Ticket != null;
}

/// <summary>A page of a day's board (or a player's place on it): the day, when the next starts (Unix ms), whether it has closed, its rows.</summary>
public sealed record DailyBoard(string Mode, string Day, long NextDayAtMs, bool Closed, long Total, long? Rank, IReadOnlyList<WorldRow> Rows);
