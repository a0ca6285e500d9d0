using Liftshot.Game.Replays;
using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// Keeps one world board ticket at hand for each mode, asked for ahead (after sign-in, and
/// again as each is taken), so a run never waits for one: a run that starts while none is at
/// hand is played without. A ticket is not handed out near its end, when the run might outlast
/// it. Main thread only; the asking itself goes through the service's requests.
/// </summary>
public sealed class TicketDesk(IReadOnlyList<string> scenes, Action<string> ask, Func<DateTime>? clock = null) : IRunTickets
{
    /// <summary>What a ticket must have left when its run starts: an hour's run and a resend after it.</summary>
    public static readonly TimeSpan LeastLeft = TimeSpan.FromHours(1);

    private readonly Dictionary<string, (IssuedTicket Ticket, DateTime UsableUntil)> held = [];
    private readonly HashSet<string> asking = [];
    private readonly Func<DateTime> clock = clock ?? (() => DateTime.UtcNow);

    /// <summary>Tickets at hand now.</summary>
    public int Held => held.Count;

    /// <summary>Whether a run of <paramref name="scene"/> starting now would have a ticket.</summary>
    public bool Has(string scene) => held.TryGetValue(Board(scene), out var at) && at.UsableUntil > clock();

    /// <summary>Asks for a ticket for every mode that has none at hand and none on its way.</summary>
    public void Refill()
    {
        foreach (var scene in scenes)
        {
            Ask(Board(scene));
        }
    }

    /// <summary>The server's answer to an ask for <paramref name="board"/>: a ticket, or none (asked again later).</summary>
    public void Received(string board, IssuedTicket? ticket)
    {
        asking.Remove(board);
        if (ticket == null)
        {
            return;
        }
        // Counted on this computer's clock from the moment it came: the server's clock may differ.
        var lifetime = TimeSpan.FromMilliseconds(Math.Max(0, ticket.ExpiresAtMs - ticket.IssuedAtMs));
        var margin = lifetime < LeastLeft * 2 ? lifetime / 2 : LeastLeft;
        held[board] = (ticket, clock() + lifetime - margin);
    }

    /// <summary>Tickets of another name are no use: the player changed name or key.</summary>
    public void Forget() => held.Clear();

    public RunTicketGrant? Take(string scene)
    {
        var board = Board(scene);
        if (!held.Remove(board, out var at) || at.UsableUntil <= clock())
        {
            Ask(board);
            return null;
        }
        Ask(board);
        var ticket = at.Ticket;
        return new RunTicketGrant(new RunTicket(ticket.Id, ticket.IssuedAtMs, ticket.ExpiresAtMs), ticket.Seed);
    }

    private void Ask(string board)
    {
        if (!held.ContainsKey(board) && asking.Add(board))
        {
            ask(board);
        }
    }

    private static string Board(string scene) => scene.ToLowerInvariant();
}
