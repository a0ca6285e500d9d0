/*
 * Sends ten kinds of run to a server with its default rules and checks the status and verdict for
 * each. MakeAsync takes a ticket for Ace and returns the file, the client that posts it and how
 * long to wait; the test then moves the shared clock by that wait and posts. Since the ticket is
 * issued before the clock moves, the wait sets its age on arrival. At the end the public board is
 * read to see whether the run shows.
 */
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;
using Xunit.Abstractions;

namespace Liftshot.Server.Tests.EndToEnd;

/// <summary>
/// Every way past the honest board a client was seen to try, over a real socket against the
/// server as it ships, on a clock the test moves: each answer is printed as seen.
/// </summary>
public sealed class HonestBoardLoopbackTests(ITestOutputHelper output)
{
    public enum Attempt
    {
        HumanTimed,
        Bot,
        PerfectScript,
        PostedFasterThanItsGameTime,
        StretchedSteps,
        SomeoneElsesTicket,
        ReEncodedDownload,
        TicketUsedTwice,
        ExpiredTicket,
        SeedNotTheTickets,
    }

    /// <summary>
    /// A held run is still answered with 201, as it has been accepted and stored; the difference
    /// from a ranked one shows in the Held flag and on the board.
    /// </summary>
    [Theory]
    [InlineData(Attempt.HumanTimed, 201, "ranked")]
    [InlineData(Attempt.Bot, 201, "held")]
    [InlineData(Attempt.PerfectScript, 201, "held")]
    [InlineData(Attempt.PostedFasterThanItsGameTime, 422, "too-fast")]
    [InlineData(Attempt.StretchedSteps, 422, "frame-steps")]
    [InlineData(Attempt.SomeoneElsesTicket, 403, "ticket-not-yours")]
    [InlineData(Attempt.ReEncodedDownload, 403, "ticket-not-yours")]
    [InlineData(Attempt.TicketUsedTwice, 409, "ticket-used")]
    [InlineData(Attempt.ExpiredTicket, 422, "ticket-expired")]
    [InlineData(Attempt.SeedNotTheTickets, 422, "ticket-seed")]
    public async Task Each_attempt_is_answered_as_the_honest_board_requires(Attempt attempt, int status, string answer)
    {
        var clock = new ManualClock();
        await using var server = await LoopbackServer.StartHonestAsync(TestRuns.Verifier, clock);
        using var http = new HttpClient { BaseAddress = server.Address };
        var ace = await PlayerAsync(http, "Ace", clock);
        var mallory = await PlayerAsync(http, "Mallory", clock);

        var (file, by, wait) = await MakeAsync(attempt, http, clock, ace, mallory);
        clock.Advance(wait);
        // Compares client references, so that each client posts under the name it signed in with
        // and the signature itself is in order.
        var posted = await by.PostRunAsync(by == ace.Client ? "Ace" : "Mallory", file, default);

        var seen = posted.Ok ? (posted.Value!.Held ? "held" : "ranked") : posted.Problem;
        output.WriteLine(attempt + ": " + posted.Status + " " + seen + (posted.Ok ? " score " + posted.Value!.Score + " rank " + (posted.Value.Rank?.ToString() ?? "none") : " - " + posted.Detail));
        Assert.Equal((status, answer), (posted.Status, seen));
        var board = (await ace.Client.BoardAsync("floor", 0, 10, default)).Value!;
        // Two refused attempts still expect one row, because MakeAsync has already posted a good
        // run for Ace. Held runs expect none.
        Assert.Equal(answer == "ranked" ? 1 : attempt is Attempt.ReEncodedDownload or Attempt.TicketUsedTwice ? 1 : 0, board.Rows.Count);
    }

    private static async Task<(byte[] File, ServerClient By, TimeSpan Wait)> MakeAsync(Attempt attempt, HttpClient http, ManualClock clock, Player ace, Player mallory)
    {
        var ticket = await TicketAsync(ace);
        // Longer than the runs it is used for: 3600 frames at sixty a second are 60 seconds of
        // play against a wait of 120.
        var inTime = TimeSpan.FromMinutes(2);
        switch (attempt)
        {
            case Attempt.HumanTimed:
                var human = new HumanReactions(seed: 11);
                // The fixed seed makes the reaction times the same in every test run.
                return (RecordedRuns.Ticketed(TimedPresses.Play(ticket.Seed, human.NextFrames), ticket).File, ace.Client, inTime);
            case Attempt.Bot:
                return (RecordedRuns.BotUnder(ticket, frames: 3600).File, ace.Client, inTime);
            case Attempt.PerfectScript:
                // Every reaction takes zero frames, which no person could keep up, so the run is
                // held and not ranked.
                return (RecordedRuns.Ticketed(TimedPresses.Play(ticket.Seed, () => 0), ticket).File, ace.Client, inTime);
            case Attempt.PostedFasterThanItsGameTime:
                // At sixty frames a second, 1800 frames are 30 seconds of play, but the post
                // arrives 10 seconds after the ticket.
                return (RecordedRuns.BotUnder(ticket, frames: 1800).File, ace.Client, TimeSpan.FromSeconds(10));
            case Attempt.StretchedSteps:
                // Each step is five times the usual length, making 600 frames last 50 seconds. The
                // five-minute wait rules out the pace check, leaving the step length as the cause.
                return (RecordedRuns.BotUnder(ticket, frames: 600, frameSeconds: 5f / 60f).File, ace.Client, TimeSpan.FromMinutes(5));
            case Attempt.SomeoneElsesTicket:
                return (RecordedRuns.BotUnder(ticket).File, mallory.Client, inTime);
            case Attempt.ReEncodedDownload:
                // The first post happens in here, so the clock has to move now; the wait returned
                // below is therefore zero.
                clock.Advance(inTime);
                var posted = await ace.Client.PostRunAsync("Ace", RecordedRuns.BotUnder(ticket).File, default);
                var download = ReplayFile.TryRead((await mallory.Client.ReplayAsync(posted.Value!.Id, default))!, out _)!;
                // Turning one setting over gives a file with different bytes but the same frames,
                // claim and ticket. A check for identical files would miss it, while the ticket
                // still belongs to Ace.
                var flipped = new Replay(download.Build, download.Start with { MusicOn = !download.Start.MusicOn }, download.Claim, download.Frames, download.FrameCount, download.Ticket);
                return (ReplayFile.Write(flipped), mallory.Client, TimeSpan.Zero);
            case Attempt.TicketUsedTwice:
                clock.Advance(inTime);
                Assert.True((await ace.Client.PostRunAsync("Ace", RecordedRuns.BotUnder(ticket).File, default)).Ok);
                // A run of another length under the used ticket, so the refusal cannot come from
                // sending the same file twice.
                return (RecordedRuns.BotUnder(ticket, frames: 500).File, ace.Client, inTime);
            case Attempt.ExpiredTicket:
                return (RecordedRuns.BotUnder(ticket).File, ace.Client, TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1));
            default:
                // The run starts from the seed after the ticket's, say 41 for a ticket with 40,
                // yet carries that ticket.
                return (RecordedRuns.Ticketed(RecordedRuns.Bot(ticket.Seed + 1), ticket).File, ace.Client, inTime);
        }
    }

    private sealed record Player(string Name, ServerClient Client, PlayerIdentity Identity);

    /// <summary>
    /// Creates a new key for the name and registers it by signing in, which has to come before a
    /// ticket is requested. The client shares the server's clock, so the times it signs stay in
    /// step when the test moves it.
    /// </summary>
    private static async Task<Player> PlayerAsync(HttpClient http, string name, ManualClock clock)
    {
        var identity = PlayerIdentity.Create();
        var client = new ServerClient(http, identity, clock);
        Assert.True((await client.SignInAsync(name, default)).Ok);
        return new Player(name, client, identity);
    }

    private static async Task<IssuedTicket> TicketAsync(Player player)
    {
        var answer = await player.Client.TicketAsync(player.Name, "floor", default);
        // Passes the server's problem code as the message, so a refused ticket shows its reason in
        // the test result.
        Assert.True(answer.Ok, answer.Problem);
        return answer.Value!;
    }
}
