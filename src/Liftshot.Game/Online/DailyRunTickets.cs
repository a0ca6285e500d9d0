using Liftshot.Game.Replays;

namespace Liftshot.Game.Online;

/// <summary>
/// Where a run finds its ticket once the daily challenge is in the game: a run the daily card
/// started is played from the day's seed (under the day's ticket for the ranked try, under none
/// for a practice); any other run takes its ticket from the desk as before.
/// </summary>
public sealed class DailyRunTickets(DailyService daily, IRunTickets desk) : IRunTickets
{
    public RunTicketGrant? Take(string scene) =>
        daily.TakeArmed(scene) is { } armed ? new RunTicketGrant(armed.Ticket, armed.Seed) : desk.Take(scene);
}
