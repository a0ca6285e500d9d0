using Liftshot.Game.Replays;
using Liftshot.Server.Boards;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;

namespace Liftshot.Server.Tickets;

/// <summary>
/// Whether a run may be ranked under the ticket it carries: one the server issued, to the
/// player posting it, for the run's mode, unexpired when the run arrives, not used by another
/// run, with the seed the run was played from. Null when it may; else the refusal that names
/// the check that failed.
/// </summary>
public sealed class TicketCheck(TicketTable tickets)
{
    public async Task<(TicketRecord? Ticket, IResult? Refused)> CheckAsync(Replay replay, PlayerRecord player, long arrivedMs, CancellationToken cancel)
    {
        if (replay.Ticket == null)
        {
            return (null, Forbidden("no-ticket", "A ranked run is played under a ticket from POST /v1/tickets; this one carries none."));
        }
        var ticket = await tickets.ByIdAsync(replay.Ticket.Id, cancel);
        if (ticket == null)
        {
            return (null, Forbidden("unknown-ticket", "This server issued no ticket by that id."));
        }
        if (ticket.PlayerId != player.Id)
        {
            return (null, Forbidden("ticket-not-yours", "The run's ticket was issued to another player."));
        }
        return (ticket, Mismatch(ticket, replay, arrivedMs));
    }

    private static IResult? Mismatch(TicketRecord ticket, Replay replay, long arrivedMs)
    {
        if (ticket.RunId != null)
        {
            return Problems.Conflict("ticket-used", "The run's ticket has served another run already; each serves one.");
        }
        if (ticket.Mode != BoardMode.Of(replay.Start.Mode))
        {
            return Problems.Unprocessable("ticket-mode", "The ticket is for " + ticket.Mode + "; the run is of " + BoardMode.Of(replay.Start.Mode) + ".");
        }
        if (arrivedMs > ticket.ExpiresAtMs)
        {
            return Problems.Unprocessable("ticket-expired", "The run's ticket expired before the run arrived.");
        }
        if (ticket.Seed != replay.Start.Seed)
        {
            return Problems.Unprocessable("ticket-seed", "The run was not played from the seed its ticket gave.");
        }
        return null;
    }

    private static IResult Forbidden(string kind, string detail) =>
        Problems.Of(StatusCodes.Status403Forbidden, kind, "The run has no ticket of its own.", detail);
}
