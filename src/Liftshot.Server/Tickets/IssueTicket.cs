/*
 * Answers a signed request for a ticket. The body is read within its limit, the signature checked
 * over those bytes, and only then is the JSON parsed for a mode and an optional kind. A daily
 * request is handed on to DailyTickets; a plain one is held to the cap on open tickets, then
 * stored and returned. Each step that fails returns its own refusal, and nothing is stored here
 * before the last check passes.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Liftshot.Game.Replays;
using Liftshot.Protocol;
using Liftshot.Server.Boards;
using Liftshot.Server.Daily;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Tickets;

/// <summary>
/// POST /v1/tickets: a player asks, signed, for a ticket to play one ranked run of a mode. The
/// server chooses the seed, notes the moment, and answers with the ticket the run must carry.
/// </summary>
public sealed class IssueTicket(SignedCaller caller, TicketTable tickets, DailyTickets daily, TimeProvider clock, IOptions<TicketSettings> settings,
    IOptions<ServerLimits> limits, ILogger<IssueTicket> log)
{
    public async Task<IResult> HandleAsync(HttpContext context, CancellationToken cancel)
    {
        var body = await BoundedBody.ReadAsync(context.Request, limits.Value.MaxJsonBytes, cancel);
        if (body == null)
        {
            return Problems.TooLarge(limits.Value.MaxJsonBytes);
        }
        // The signed request is built from the raw body, so the mode and kind parsed below are the
        // ones the player signed.
        var (player, refused) = await caller.CheckAsync(context.Request.Headers, (name, moment, nonce) => SignedRequest.ForTicket(name, moment, nonce, body), cancel);
        if (player == null)
        {
            return refused!;
        }
        var mode = ModeOf(body);
        if (mode == null)
        {
            return Problems.BadRequest("bad-mode", "The body is {\"mode\": ...}, one of: " + string.Join(", ", RunModes.All.Select(BoardMode.Of)) + ".");
        }
        // Leaves before the open-ticket count below, which therefore guards only plain tickets.
        if (KindOf(body) is { } kind)
        {
            return kind == DailyTickets.Kind
                ? await daily.IssueAsync(player, mode, cancel)
                : Problems.BadRequest("bad-kind", "A ticket's kind, when given, is \"" + DailyTickets.Kind + "\".");
        }
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Used and expired tickets do not count. With a cap of 200, a player holding 199 still
        // gets one and a player holding 200 is refused.
        if (await tickets.OpenCountAsync(player.Id, now, cancel) >= settings.Value.MostOpenPerPlayer)
        {
            return Problems.TooMany(context, TimeSpan.FromMinutes(1), "open-tickets", "This player holds " + settings.Value.MostOpenPerPlayer + " unused tickets already; play one first.");
        }
        // The id is 16 random bytes as 32 hex digits, and the seed runs from 0 to int.MaxValue -
        // 1. Expiry counts from the same moment as issue: a 24-hour lifetime adds 86,400,000 ms.
        var ticket = new TicketRecord(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), player.Id, mode,
            RandomNumberGenerator.GetInt32(int.MaxValue), now, now + (long)settings.Value.Lifetime.TotalMilliseconds, null);
        await tickets.AddAsync(ticket, cancel);
        log.LogInformation("Ticket for {Name} on {Mode}", LogText.Escape(player.Name), mode);
        return Results.Created("/v1/tickets/" + ticket.Id,
            new TicketAnswer(ticket.Id, player.Name, mode, ticket.Seed, ticket.IssuedAtMs, ticket.ExpiresAtMs));
    }

    /// <summary>The kind of ticket the body asks for: null for a plain ranked run's, else what its "kind" says.</summary>
    private static string? KindOf(byte[] body)
    {
        // Call only after ModeOf has accepted the body: this parse catches nothing, and
        // TryGetProperty throws on a root that is not an object. A kind that is not a string, even
        // a JSON null, becomes "", so it is refused instead of passing for a plain request.
        using var document = JsonDocument.Parse(body);
        return document.RootElement.TryGetProperty("kind", out var kind) ? (kind.ValueKind == JsonValueKind.String ? kind.GetString() ?? "" : "") : null;
    }

    /// <summary>The board the body names, when it is a mode the game ranks.</summary>
    private static string? ModeOf(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("mode", out var mode) || mode.ValueKind != JsonValueKind.String)
            {
                return null;
            }
            var wanted = mode.GetString();
            // The comparison is exact, case included; an unknown mode gives null, as malformed
            // JSON does.
            return RunModes.All.Select(BoardMode.Of).FirstOrDefault(m => m == wanted);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
