/*
 * Plays bot runs against a test server and checks which posts are ranked and which refused, by
 * HTTP status and problem name. Most tests follow one path: register a player, ask for a ticket,
 * build a run from that ticket, post it, then compare the answer. RunForAsync spoils one thing
 * about a run so that a single check refuses it. The other tests cover how tickets are issued,
 * reposted downloads and the cap on open tickets. Time comes from the server's clock, which a test
 * can advance.
 */
using Liftshot.Game.Replays;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Tickets;

/// <summary>A run ranks only under a ticket the server issued to its player, for its mode and seed, unexpired and unused.</summary>
public sealed class TicketTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_played_from_its_tickets_seed_in_real_time_is_ranked(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        var ace = await server.PlayerAsync("Ace");
        var ticket = await server.TicketAsync(ace);
        var run = RecordedRuns.BotUnder(ticket);

        var posted = await server.PostInTimeAsync(ace, run);

        Assert.Equal("floor", ticket.Mode);
        Assert.Equal(32, ticket.Id.Length);
        // The lifetime is exactly 24 hours, and the Expired case of RunForAsync relies on that
        // figure when it advances the clock.
        Assert.Equal(TimeSpan.FromHours(24).TotalMilliseconds, ticket.ExpiresAtMs - ticket.IssuedAtMs);
        Assert.Equal(201, posted.Status);
        // The run keeps its own score, takes rank 1 on a board with no other run, and is not held
        // back.
        Assert.Equal((run.Score, 1L, false), (posted.Value!.Score, posted.Value.Rank!.Value, posted.Value.Held));
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task The_server_chooses_each_tickets_seed_and_a_signed_request_is_needed(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        var ace = await server.PlayerAsync("Ace");

        var seeds = new HashSet<int>();
        for (var i = 0; i < 5; i++)
        {
            seeds.Add((await server.TicketAsync(ace)).Seed);
        }
        // This player is made straight from the host and not through PlayerAsync, so the server
        // does not know the name and answers 404.
        var stranger = server.Host.Player("Stranger", server.Clock);
        var unregistered = await stranger.Client.TicketAsync("Stranger", "floor", default);
        var badMode = await ace.Client.TicketAsync("Ace", "billiards", default);

        // One repeat among the five is tolerated, so a chance collision does not fail the test,
        // while a fixed seed would leave a count of 1.
        Assert.True(seeds.Count >= 4, "the seeds were " + string.Join(", ", seeds));
        Assert.Equal((404, "unknown-player"), (unregistered.Status, unregistered.Problem));
        Assert.Equal((400, "bad-mode"), (badMode.Status, badMode.Problem));
    }

    /// <summary>
    /// Each value picks one way for RunForAsync to spoil a run; OtherMode has no case of its own
    /// there and is served by the default branch.
    /// </summary>
    public enum Fault
    {
        NoTicket,
        UnknownTicket,
        OtherPlayersTicket,
        UsedTwice,
        Expired,
        OtherSeed,
        OtherMode,
    }

    /// <summary>Each check a ticket fails, against a real run, and the refusal that names it.</summary>
    [Theory]
    [InlineData(Fault.NoTicket, 403, "no-ticket")]
    [InlineData(Fault.UnknownTicket, 403, "unknown-ticket")]
    [InlineData(Fault.OtherPlayersTicket, 403, "ticket-not-yours")]
    [InlineData(Fault.UsedTwice, 409, "ticket-used")]
    [InlineData(Fault.Expired, 422, "ticket-expired")]
    [InlineData(Fault.OtherSeed, 422, "ticket-seed")]
    [InlineData(Fault.OtherMode, 422, "ticket-mode")]
    public async Task A_run_whose_ticket_fails_a_check_is_refused_saying_which(Fault fault, int status, string kind)
    {
        await using var server = await HonestServer.StartAsync(StoreKind.Sqlite);
        var ace = await server.PlayerAsync("Ace");
        var bea = await server.PlayerAsync("Bea");
        var ticket = await server.TicketAsync(ace);
        var run = await RunForAsync(server, fault, ace, bea, ticket);

        var posted = await server.PostInTimeAsync(ace, run);
        var board = await ace.Client.BoardAsync("floor", 0, 10, default);

        Assert.Equal((status, kind), (posted.Status, posted.Problem));
        Assert.All(board.Value!.Rows, row => Assert.NotEqual(run.Score == 0 ? -1 : 0, row.Rank));
        // Only UsedTwice leaves a row: RunForAsync has already had a first run accepted under that
        // ticket. Every other fault must leave the board empty.
        Assert.Equal(fault == Fault.UsedTwice ? 1 : 0, board.Value.Rows.Count);
    }

    /// <summary>
    /// Builds the run to post, and for some faults also changes the server first: it may issue
    /// another ticket, post a run or advance the clock. It must therefore run after the ticket is
    /// issued and before the post under test.
    /// </summary>
    private static async Task<RecordedRun> RunForAsync(HonestServer server, Fault fault, TestPlayer ace, TestPlayer bea, IssuedTicket ticket)
    {
        switch (fault)
        {
            case Fault.NoTicket:
                return RecordedRuns.Bot(ticket.Seed);
            case Fault.UnknownTicket:
                // The id keeps the usual 32 characters and the other fields stay as issued, so
                // only the lookup of the id can fail.
                return RecordedRuns.BotUnder(ticket with { Id = new string('a', 32) });
            case Fault.OtherPlayersTicket:
                return RecordedRuns.BotUnder(await server.TicketAsync(bea));
            case Fault.UsedTwice:
                // The first post must succeed, or the ticket would still be unused. The second run
                // is made with 500 frames so that it is a different run, not the same one sent
                // again.
                Assert.Equal(201, (await server.PostInTimeAsync(ace, RecordedRuns.BotUnder(ticket))).Status);
                return RecordedRuns.BotUnder(ticket, frames: 500);
            case Fault.Expired:
                // Advancing by the whole 24-hour lifetime brings the clock to the ticket's expiry
                // before the run is posted.
                server.Clock.Advance(TimeSpan.FromHours(24));
                return RecordedRuns.BotUnder(ticket);
            case Fault.OtherSeed:
                // Flipping the lowest bit gives a seed that surely differs: 6 becomes 7, and 7
                // becomes 6. The original ticket is then attached to that run.
                return RecordedRuns.Ticketed(RecordedRuns.Bot(ticket.Seed ^ 1), ticket);
            default:
                // The ticket is genuine and Ace's own, but issued for another mode than the floor
                // ticket.
                return RecordedRuns.BotUnder(await server.TicketAsync(ace, "classicfloor"));
        }
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Another_players_download_posted_again_however_re_encoded_is_refused(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        var ace = await server.PlayerAsync("Ace");
        var mallory = await server.PlayerAsync("Mallory");
        var posted = await server.PostInTimeAsync(ace, RecordedRuns.BotUnder(await server.TicketAsync(ace)));
        var download = ReplayFile.TryRead((await mallory.Client.ReplayAsync(posted.Value!.Id, default))!, out _)!;
        // Only the music setting differs from the download; claim, frames and ticket are carried
        // over, so the file changes while the play stays the same.
        var flipped = new Replay(download.Build, download.Start with { MusicOn = !download.Start.MusicOn }, download.Claim, download.Frames, download.FrameCount, download.Ticket);

        var asIs = await mallory.PostAsync(ReplayFile.Write(download));
        var otherClaim = await mallory.PostAsync(ReplayFile.Write(download.WithClaim(download.Claim with { HeadShots = download.Claim.HeadShots + 1 })));
        var musicFlipped = await mallory.PostAsync(ReplayFile.Write(flipped));
        var ticketStripped = await mallory.PostAsync(ReplayFile.Write(download.WithTicket(null), ReplayFile.FirstVersion));
        // Mallory's own ticket gets past the ownership check, but the frames were played from the
        // seed of Ace's ticket, so the refusal moves on to the seed.
        var underOwnTicket = await mallory.PostAsync(ReplayFile.Write(download.WithTicket(Own(await server.TicketAsync(mallory)))));

        Assert.Equal((409, "run-taken"), (asIs.Status, asIs.Problem));
        Assert.Equal((403, "ticket-not-yours"), (otherClaim.Status, otherClaim.Problem));
        Assert.Equal((403, "ticket-not-yours"), (musicFlipped.Status, musicFlipped.Problem));
        Assert.Equal((403, "no-ticket"), (ticketStripped.Status, ticketStripped.Problem));
        Assert.Equal((422, "ticket-seed"), (underOwnTicket.Status, underOwnTicket.Problem));
    }

    /// <summary>
    /// Copies only the id and the two times. The seed and mode of the new ticket are left behind,
    /// so the replay keeps those it was recorded with.
    /// </summary>
    private static RunTicket Own(IssuedTicket ticket) => new(ticket.Id, ticket.IssuedAtMs, ticket.ExpiresAtMs);

    /// <summary>
    /// A run left before its end (Esc to the menu, a restart) never posts its ticket, which stays
    /// open until it expires: an evening of restarts still gets a ticket for every run, and only a
    /// flood of asks meets the cap.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 60)]
    [InlineData("3", 5, 3)]
    public async Task Tickets_left_unused_by_abandoned_runs_do_not_stop_the_next_run_but_a_flood_meets_the_cap(string? cap, int asks, int issued)
    {
        // A null cap starts the server with its default settings, under which all 60 asks must
        // succeed; the other row sets the cap to 3.
        await using var server = await HonestServer.StartAsync(StoreKind.Sqlite,
            cap == null ? null : new Dictionary<string, string?> { ["Tickets:MostOpenPerPlayer"] = cap });
        var ace = await server.PlayerAsync("Ace");

        var answers = new List<int>();
        for (var i = 0; i < asks; i++)
        {
            answers.Add((await ace.Client.TicketAsync("Ace", "floor", default)).Status);
        }

        Assert.Equal(issued, answers.Count(s => s == 201));
        // Together with the count above this fixes the order: with a cap of 3 and five asks the
        // answers are 201, 201, 201, 429, 429.
        Assert.All(answers.Skip(issued), s => Assert.Equal(429, s));
    }
}

