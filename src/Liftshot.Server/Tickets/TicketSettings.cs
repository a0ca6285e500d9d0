namespace Liftshot.Server.Tickets;

/// <summary>
/// How tickets are issued and what a run under one must keep to (configuration section
/// "Tickets"). A ticket lasts long enough for an hour's run, the game-over screen and a run
/// re-sent after a dropped connection the next day.
/// </summary>
public sealed class TicketSettings
{
    /// <summary>
    /// Whether a run needs a ticket to be taken at all. Only a private server (a test bench, a
    /// party on one network) turns it off: a run without one is then played and ranked as before
    /// tickets, while a run that carries one is still held to it.
    /// </summary>
    public bool Required { get; set; } = true;

    /// <summary>How long a ticket may wait for its run.</summary>
    public TimeSpan Lifetime { get; set; } = TimeSpan.FromHours(24);

    /// <summary>
    /// Unused, unexpired tickets one player may hold at once; past it, 429. A run left before its
    /// end never uses its ticket, which stays open for its lifetime, so this is a day of restarts
    /// (about one a minute for three hours), not a handful: it bounds a flood of asks, not play.
    /// </summary>
    public int MostOpenPerPlayer { get; set; } = 200;

    /// <summary>
    /// Seconds the run's own frames may last beyond the time between the ticket and the post:
    /// the player's clock ticking a little fast, and the moment between the server's answer and
    /// the run's first frame being counted on both sides.
    /// </summary>
    public TimeSpan ClockTolerance { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How much faster the player's clock may run than the server's (0.01: one per cent).</summary>
    public double ClockRateTolerance { get; set; } = 0.01;
}
