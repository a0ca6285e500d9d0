namespace Liftshot.Game.Replays;

/// <summary>
/// A ticket at hand for a run about to start, and the seed the server chose for it; a practice
/// of the day's challenge has the day's seed and no ticket (it is played, not ranked).
/// </summary>
public sealed record RunTicketGrant(RunTicket? Ticket, int Seed);

/// <summary>
/// Where a run starting now finds its world board ticket. Asked once as the run's scene loads,
/// on the main thread; it never waits for the network: no ticket at hand is simply none.
/// </summary>
public interface IRunTickets
{
    /// <summary>The ticket for a run of <paramref name="scene"/>, taken (it serves one run); null when none is at hand.</summary>
    RunTicketGrant? Take(string scene);
}
