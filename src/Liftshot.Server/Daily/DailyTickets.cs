using System.Security.Cryptography;
using Liftshot.Server.Storage;
using Liftshot.Server.Tickets;
using Liftshot.Server.Web;

namespace Liftshot.Server.Daily;

/// <summary>
/// The day's ranked try: a ticket like any other, but its seed is the day's for the mode, it
/// lasts until the day's board closes at midnight UTC, and each player gets one a day and mode.
/// The try is used when the ticket is issued, so leaving the run before its end gives no second.
/// Asked again, the server refuses, and the refusal carries the day's seed so the game can go on
/// practising it unranked.
/// </summary>
public sealed class DailyTickets(DailyTable daily, TimeProvider clock, ILogger<DailyTickets> log)
{
    public const string Kind = "daily";

    public async Task<IResult> IssueAsync(PlayerRecord player, string mode, CancellationToken cancel)
    {
        var now = clock.GetUtcNow();
        var day = DailyDay.Of(now);
        var nowMs = now.ToUnixTimeMilliseconds();
        var seed = await daily.SeedAsync(day, mode, nowMs, cancel);
        var closes = day.End.ToUnixTimeMilliseconds();
        var ticket = new TicketRecord(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), player.Id, mode, seed, nowMs, closes, null);
        if (!await daily.IssueTryAsync(day, ticket, cancel))
        {
            return Used(day, mode, seed, closes);
        }
        log.LogInformation("Daily ticket for {Name} on {Mode}, {Day}", LogText.Escape(player.Name), mode, day);
        return Results.Created("/v1/tickets/" + ticket.Id,
            new DailyTicketAnswer(ticket.Id, player.Name, mode, seed, nowMs, closes, Kind, day.ToString(), closes));
    }

    private static IResult Used(DailyDay day, string mode, int seed, long closes) =>
        Results.Problem(
            detail: "Today's ranked try of " + mode + " is used; the day's seed may be practised unranked until the next day starts at midnight UTC.",
            statusCode: StatusCodes.Status409Conflict,
            title: "The request conflicts with what is stored.",
            type: Problems.TypeBase + "daily-used",
            extensions: new Dictionary<string, object?> { ["day"] = day.ToString(), ["mode"] = mode, ["seed"] = seed, ["nextDayAt"] = closes });
}

/// <summary>A daily ticket as the player receives it: a ticket's fields, the day it is of and when the next day starts (Unix ms).</summary>
public sealed record DailyTicketAnswer(string Ticket, string Player, string Mode, int Seed, long IssuedAt, long ExpiresAt, string Kind, string Day, long NextDayAt);
