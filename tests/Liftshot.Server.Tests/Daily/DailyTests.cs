/*
 * Checks the daily challenge through the server's HTTP interface, with the store tests run on both
 * SQLite and PostgreSQL. The usual path is to set the server's clock, register players, take daily
 * tickets, post runs recorded under those tickets and read the day's board. The clock decides
 * which day a ticket belongs to, so tests that depend on the date set it before asking for one.
 * Two helpers at the end read a path as text and send a hand-signed ticket request.
 */
using System.Net;
using Liftshot.Protocol;
using Liftshot.Server.Moderation;
using Liftshot.Server.Storage;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.Server.Tests.Daily;

/// <summary>The daily challenge: one seed a day and mode drawn by the server, one ranked try a player, the day's board closing at midnight UTC.</summary>
public sealed class DailyTests
{
    /// <summary>
    /// Ten minutes before midnight UTC on 4 January. Tests that need room within the day go back
    /// twelve hours to 11:50 on the same date, and the midnight test steps over the boundary from
    /// here.
    /// </summary>
    private static readonly DateTimeOffset Evening = new(2027, 1, 4, 23, 50, 0, TimeSpan.Zero);

    /// <summary>
    /// The try is counted by player, day and mode: Ace's second request for the same mode is
    /// refused, while Bea's request and Ace's in another mode are not.
    /// </summary>
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task One_ranked_try_a_day_the_second_is_refused_and_says_the_days_seed_to_practise(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        server.Clock.Now = Evening.AddHours(-12);
        var ace = await server.PlayerAsync("Ace");
        var bea = await server.PlayerAsync("Bea");

        var first = await ace.Client.DailyTicketAsync("Ace", "floor", default);
        var second = await ace.Client.DailyTicketAsync("Ace", "floor", default);
        var beas = await bea.Client.DailyTicketAsync("Bea", "floor", default);
        var otherMode = await ace.Client.DailyTicketAsync("Ace", "classicfloor", default);
        var plain = await server.TicketAsync(ace);

        Assert.Equal(201, first.Status);
        Assert.True(first.Value!.Ranked);
        Assert.Equal("2027-01-04", first.Value.Day);
        // The ticket ends with its day and not after a fixed time. Taken at 11:50, this one lasts
        // 12 hours and 10 minutes.
        Assert.Equal(new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), first.Value.Ticket!.ExpiresAtMs);
        Assert.Equal(first.Value.Ticket.ExpiresAtMs, first.Value.NextDayAtMs);
        // The refusal still carries a value: a 409 with Ranked false and the day's seed, which is
        // what the player needs to practise.
        Assert.Equal((409, "daily-used"), (second.Status, second.Problem));
        Assert.False(second.Value!.Ranked);
        Assert.Equal(first.Value.Seed, second.Value.Seed);
        Assert.Equal(first.Value.Seed, beas.Value!.Seed);
        Assert.Equal(201, otherMode.Status);
        // Players share the seed but not the ticket, so each run stays tied to the one who asked
        // for it.
        Assert.NotEqual(first.Value.Ticket.Id, beas.Value.Ticket!.Id);
        // An ordinary ticket must not give the daily seed away or reuse it.
        Assert.NotEqual(first.Value.Seed, plain.Seed);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_forged_or_malformed_daily_request_is_refused_before_any_try_is_spent(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        var ace = await server.PlayerAsync("Ace");
        var mallory = await server.PlayerAsync("Mallory");

        // Mallory's client signs with her own key while naming Ace, so the signature does not
        // match the key registered for that name.
        var forged = await mallory.Client.DailyTicketAsync("Ace", "floor", default);
        // This player is created without being registered, so the server has no key to check the
        // signature against.
        var unregistered = await server.Host.Player("Ghost", server.Clock).Client.DailyTicketAsync("Ghost", "floor", default);
        // The body is signed correctly, so the refusal is about the unknown kind and not the
        // signature.
        var badKind = await SignedTicketAsync(server, ace, "{\"mode\":\"floor\",\"kind\":\"weekly\"}");
        var badMode = await ace.Client.DailyTicketAsync("Ace", "billiards", default);
        // The proof that nothing was spent: Ace was named in three of the refused requests, and
        // his first proper one must still be granted.
        var afterAll = await ace.Client.DailyTicketAsync("Ace", "floor", default);

        Assert.Equal((401, "bad-signature"), (forged.Status, forged.Problem));
        Assert.Equal((404, "unknown-player"), (unregistered.Status, unregistered.Problem));
        Assert.Equal(HttpStatusCode.BadRequest, badKind);
        Assert.Equal((400, "bad-mode"), (badMode.Status, badMode.Problem));
        Assert.Equal(201, afterAll.Status);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task The_daily_run_ranks_on_the_days_board_and_a_practice_run_of_the_same_seed_does_not(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        server.Clock.Now = Evening.AddHours(-12);
        var ace = await server.PlayerAsync("Ace");
        var bea = await server.PlayerAsync("Bea");
        var acesTicket = (await ace.Client.DailyTicketAsync("Ace", "floor", default)).Value!;
        var beasTicket = (await bea.Client.DailyTicketAsync("Bea", "floor", default)).Value!;
        // Ace's run is given 900 frames and Bea's 600, and the board is expected to list Ace
        // first.
        var acesRun = RecordedRuns.BotUnder(acesTicket.Ticket!, 900);
        var beasRun = RecordedRuns.BotUnder(beasTicket.Ticket!, 600);

        Assert.True((await server.PostInTimeAsync(ace, acesRun)).Ok);
        Assert.True((await server.PostInTimeAsync(bea, beasRun)).Ok);
        // Same seed and more frames than the ranked run, but no ticket. The refusal and the total
        // of 2 below show that a longer practice cannot replace the ranked try.
        var practice = await server.PostInTimeAsync(ace, RecordedRuns.Bot(acesTicket.Seed, 1200));
        var board = await ReadAsync(server, "v1/daily/floor");
        // The name is in lower case although the player registered as "Bea", so the lookup must
        // ignore case.
        var around = await ReadAsync(server, "v1/daily/floor/around/bea?span=1");

        Assert.Equal((403, "no-ticket"), (practice.Status, practice.Problem));
        Assert.Contains("\"total\":2", board);
        Assert.Matches("\"player\":\"Ace\".*\"player\":\"Bea\"", board);
        // The open board must not show the seed, or a player could practise it before taking the
        // ranked try. The search covers the whole body, not a single field.
        Assert.DoesNotContain(acesTicket.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), board);
        Assert.Contains("\"rank\":2", around);
        Assert.Contains("\"closed\":false", board);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task At_midnight_UTC_the_day_closes_a_new_seed_is_drawn_and_yesterdays_board_stays(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        server.Clock.Now = Evening;
        var ace = await server.PlayerAsync("Ace");
        var bea = await server.PlayerAsync("Bea");
        var yesterday = (await ace.Client.DailyTicketAsync("Ace", "floor", default)).Value!;
        Assert.True((await server.PostInTimeAsync(ace, RecordedRuns.BotUnder(yesterday.Ticket!))).Ok);
        // Bea takes her ticket before midnight and posts after it, which makes hers the late run.
        var late = (await bea.Client.DailyTicketAsync("Bea", "floor", default)).Value!;

        // Gives 00:00:01 on 5 January. The time is set outright, so it does not depend on where
        // the earlier steps left the clock.
        server.Clock.Now = Evening.AddMinutes(10).AddSeconds(1);
        var lateRun = await server.PostInTimeAsync(bea, RecordedRuns.BotUnder(late.Ticket!));
        var today = await ace.Client.DailyTicketAsync("Ace", "floor", default);
        var closed = await ReadAsync(server, "v1/daily/floor?day=2027-01-04");
        var open = await ReadAsync(server, "v1/daily/floor");
        // The clock now reads the 5th, so the 6th is a well-formed date whose day has not begun
        // and answers 404. The next request is not in the expected date form and answers 400.
        var future = await server.Host.Client.GetAsync("v1/daily/floor?day=2027-01-06");
        var malformed = await server.Host.Client.GetAsync("v1/daily/floor?day=5.1.2027");

        Assert.Equal((422, "ticket-expired"), (lateRun.Status, lateRun.Problem));
        Assert.Equal(201, today.Status);
        Assert.Equal("2027-01-05", today.Value!.Day);
        Assert.NotEqual(yesterday.Seed, today.Value.Seed);
        Assert.Contains("\"closed\":true", closed);
        // Ace's run is the one counted; Bea's refused run must not have reached the closed board.
        Assert.Contains("\"total\":1", closed);
        Assert.Contains("\"day\":\"2027-01-05\"", open);
        // Ace already holds a ticket for the new day, yet the total is 0: a ticket makes no row
        // until a run is posted under it.
        Assert.Contains("\"total\":0", open);
        await Problem.AssertAsync(future, HttpStatusCode.NotFound, "no-day");
        await Problem.AssertAsync(malformed, HttpStatusCode.BadRequest, "bad-day");
    }

    /// <summary>
    /// Both rounds use the same time, player name and mode on a server of their own. A seed
    /// computed from the date and mode alone would come out equal, so the difference has to come
    /// from the store.
    /// </summary>
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Each_store_draws_its_own_seed_so_a_day_cannot_be_worked_out_ahead(StoreKind store)
    {
        var seeds = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            await using var server = await HonestServer.StartAsync(store);
            server.Clock.Now = Evening;
            var ace = await server.PlayerAsync("Ace");
            seeds.Add((await ace.Client.DailyTicketAsync("Ace", "floor", default)).Value!.Seed);
        }

        Assert.NotEqual(seeds[0], seeds[1]);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_held_run_and_a_banned_players_run_never_show_on_a_days_board(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        server.Clock.Now = Evening.AddHours(-12);
        // Filled in the order of the names, so index 0 is Ace's run, 1 is Bea's and 2 is Cal's.
        var ids = new List<long>();
        foreach (var name in new[] { "Ace", "Bea", "Cal" })
        {
            var player = await server.PlayerAsync(name);
            var ticket = (await player.Client.DailyTicketAsync(name, "floor", default)).Value!;
            ids.Add((await server.PostInTimeAsync(player, RecordedRuns.BotUnder(ticket.Ticket!))).Value!.Id);
        }
        var moderation = server.Host.App.Services.GetRequiredService<ModerationStore>();
        var actor = new Actor("test", 0, "a test");
        // The two measures work on different things: a hold is set on one run by its id, a ban on
        // a player by name. The ban is given as "BEA" to show that case does not matter there.
        Assert.True(await moderation.SetStandingAsync(ids[0], RunStanding.Held, actor, default));
        Assert.True(await moderation.SetBannedAsync("BEA", true, actor, default));

        var board = await ReadAsync(server, "v1/daily/floor");
        // The web page is read as well as the JSON, since a hidden run must be missing from both.
        // The page checks look for the name as link text.
        var page = await ReadAsync(server, "daily/floor");
        // Asking for the rows around a held player must answer as if there were no row, and so not
        // reveal the hold.
        var held = await server.Host.Client.GetAsync("v1/daily/floor/around/Ace");

        Assert.Contains("\"total\":1", board);
        Assert.Contains("\"player\":\"Cal\"", board);
        Assert.DoesNotContain("Ace", board);
        Assert.DoesNotContain("Bea", board);
        Assert.Contains(">Cal</a>", page);
        Assert.DoesNotContain(">Ace</a>", page);
        Assert.DoesNotContain(">Bea</a>", page);
        await Problem.AssertAsync(held, HttpStatusCode.NotFound, "no-row");
    }

    /// <summary>
    /// Reads the body before checking the status, so that a failure message can show what the
    /// server answered.
    /// </summary>
    private static async Task<string> ReadAsync(HonestServer server, string path)
    {
        var response = await server.Host.Client.GetAsync(path);
        var body = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, path + ": " + response.StatusCode + " " + body);
        return body;
    }

    /// <summary>A ticket request with the body given, signed by the player as the game signs one.</summary>
    private static async Task<HttpStatusCode> SignedTicketAsync(HonestServer server, TestPlayer player, string json)
    {
        // The same bytes are signed and sent. Encoding the text a second time, or changing it
        // after signing, could break the signature.
        var body = System.Text.Encoding.UTF8.GetBytes(json);
        // Taken from the server's clock, which tests move, so that the signed time agrees with the
        // server's idea of now.
        var time = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var nonce = SignedRequest.NewNonce();
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/tickets") { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        request.Headers.Add(SignedRequest.PlayerHeader, player.Name);
        request.Headers.Add(SignedRequest.TimeHeader, time.ToString(System.Globalization.CultureInfo.InvariantCulture));
        request.Headers.Add(SignedRequest.NonceHeader, nonce);
        // The signature covers the name, time, nonce and body, so the headers above must carry
        // exactly the values passed here.
        request.Headers.Add(SignedRequest.SignatureHeader, SignedRequest.Sign(player.Identity.Key, SignedRequest.ForTicket(player.Name, time, nonce, body)));
        return (await server.Host.Client.SendAsync(request)).StatusCode;
    }
}
