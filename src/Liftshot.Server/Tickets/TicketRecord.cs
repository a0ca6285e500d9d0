namespace Liftshot.Server.Tickets;

/// <summary>A ticket as stored: whose, for which board, the seed the server chose, its moments (Unix ms), and the run it served.</summary>
public sealed record TicketRecord(string Id, long PlayerId, string Mode, int Seed, long IssuedAtMs, long ExpiresAtMs, long? RunId);

/// <summary>A ticket as the player receives it.</summary>
public sealed record TicketAnswer(string Ticket, string Player, string Mode, int Seed, long IssuedAt, long ExpiresAt);
