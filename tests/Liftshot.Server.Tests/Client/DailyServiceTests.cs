/*
 * Runs the daily challenge card against an in-process server whose day is set by a ManualClock. A
 * test builds one or more DailyService objects over a harness's account and connection, registers
 * a start callback with RequestOpen, then alternates Play with Pump and reads the card from View.
 * A started run's ticket and seed are collected inside that callback through TakeArmed, and a run
 * without a ticket is practice. PostDailyAsync fills the server with other players' runs and moves
 * the shared clock as it does so.
 */
using Liftshot.Game.Online;
using Liftshot.Platform;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Client;

/// <summary>The daily challenge from the game's side, against the real server on a clock the test moves.</summary>
public sealed class DailyServiceTests
{
    // The game signs on its own clock, so the server's stands at the real moment.
    private static readonly DateTimeOffset Now = DateTimeOffset.UtcNow;

    [Fact]
    public async Task The_ranked_try_starts_the_days_run_once_and_then_the_card_offers_practice_of_the_same_seed()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServerHost.StartOnAsync(await TestStore.CreateAsync(StoreKind.Sqlite), TestRuns.Verifier, null, ownsStore: true, clock);
        using var game = new OnlineServiceHarness(server, storedName: "Ace");
        game.Complete(done => game.Service.SignIn(done));
        var daily = new DailyService(game.Account, game.Connection, game.Log, () => game.Service.PlayerName, "Floor");
        var started = new List<(RunTicketSeen Ticket, int Seed)>();
        // TakeArmed is called inside the callback, as the scene being started would call it. Seen
        // unwraps the result, so a start with nothing armed throws instead of being recorded.
        daily.RequestOpen(scene => started.Add(Seen(daily.TakeArmed(scene))));
        Pump(daily);

        daily.Play();
        Pump(daily);
        // Single stops the test here unless the first Play started exactly one run, so the later
        // count of two can only mean one ranked and one practice start.
        var ranked = started.Single();
        daily.RequestOpen(scene => started.Add(Seen(daily.TakeArmed(scene))));
        Pump(daily);
        daily.Play();
        Pump(daily);

        Assert.Equal(DailyTry.Practice, daily.View.Try);
        Assert.True(ranked.Ticket.Ranked);
        Assert.Equal(2, started.Count);
        Assert.False(started[1].Ticket.Ranked);
        Assert.Equal(ranked.Seed, started[1].Seed);
        Assert.Equal(WorldBoardStatus.Ready, daily.View.Status);
        // Built from the moment the server's clock was given, in UTC, instead of reading the time
        // again, so a real midnight passing during the test does not change the expected day.
        var today = Now.UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(today, daily.View.Day);
        // The argument is the current time in milliseconds. Standing 65 minutes (3,900,000 ms)
        // before the next day must read as one hour and a two-digit five minutes.
        Assert.Equal("1 h 05 min", daily.View.NextDayIn(daily.View.NextDayAtMs - (long)TimeSpan.FromMinutes(65).TotalMilliseconds));
        Assert.Contains(game.Log.Lines, l => l == "Daily challenge " + today + ": the ranked try starts");
    }

    [Fact]
    public async Task A_fresh_game_whose_try_was_used_is_told_so_by_the_server_and_turns_to_practice_without_a_run()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServerHost.StartOnAsync(await TestStore.CreateAsync(StoreKind.Sqlite), TestRuns.Verifier, null, ownsStore: true, clock);
        using var game = new OnlineServiceHarness(server, storedName: "Bea");
        game.Complete(done => game.Service.SignIn(done));
        var first = new DailyService(game.Account, game.Connection, game.Log, () => game.Service.PlayerName, "Floor");
        // Both services share one account, but each keeps its own card, so this one is not told
        // directly when the other plays.
        var fresh = new DailyService(game.Account, game.Connection, game.Log, () => game.Service.PlayerName, "Floor");
        var starts = 0;
        first.RequestOpen(_ => starts++);
        fresh.RequestOpen(_ => starts++);
        // Both cards are read before either plays. The second card is therefore out of date by the
        // time its Play runs, and only the server's refusal can correct it.
        Pump(first);
        Pump(fresh);

        first.Play();
        Pump(first);
        fresh.Play();
        Pump(fresh);

        // Both callbacks raise the same counter, so one start means the refused Play did not fall
        // through into a practice run by itself.
        Assert.Equal(1, starts);
        Assert.Equal(DailyTry.Practice, fresh.View.Try);
        Assert.NotNull(fresh.View.PracticeSeed);
        Assert.Null(fresh.TakeArmed("Floor"));
        Assert.Contains(game.Log.Lines, l => l.EndsWith(": today's ranked try was used already; its seed may be practised, unranked", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_fresh_game_of_a_player_with_a_run_today_offers_practice_and_plays_it_from_the_days_seed()
    {
        var clock = new ManualClock(Now);
        await using var server = await TestServerHost.StartOnAsync(await TestStore.CreateAsync(StoreKind.Sqlite), TestRuns.Verifier, null, ownsStore: true, clock);
        using var game = new OnlineServiceHarness(server, storedName: "Cal");
        game.Complete(done => game.Service.SignIn(done));
        // The try played on another sitting of the same game: its ticket taken and its run posted with the player's key.
        var ticket = (await game.Account.CallAsync(c => c.DailyTicketAsync("Cal", "floor", default), null!)).Value!.Ticket!;
        // 600 frames at 60 a second last 10 seconds, so the server's clock moves 13 seconds
        // between issuing the ticket and receiving the run.
        clock.Advance(TimeSpan.FromSeconds((600 / 60.0) + 3));
        var posted = await game.Account.CallAsync(c => c.PostRunAsync("Cal", RecordedRuns.BotUnder(ticket, 600).File, default), null!);
        Assert.True(posted.Ok, posted.Status + " " + posted.Detail);
        var seed = ticket.Seed;
        // Created after the post, so what it knows of the used try has to come from the server
        // when the card opens.
        var daily = new DailyService(game.Account, game.Connection, game.Log, () => "Cal", "Floor");
        var started = new List<(Liftshot.Game.Replays.RunTicket? Ticket, int Seed)?>();
        daily.RequestOpen(scene => started.Add(daily.TakeArmed(scene)));
        Pump(daily);
        // Read before Play, so the check is on what the opened card offered and not on what
        // playing turned it into.
        var offered = daily.View.Try;

        daily.Play();
        Pump(daily);

        Assert.Equal(DailyTry.Practice, offered);
        var practice = Assert.Single(started)!.Value;
        Assert.Null(practice.Ticket);
        Assert.Equal(seed, practice.Seed);
    }

    [Fact]
    public async Task The_card_reads_todays_top_the_players_place_and_yesterdays_winners()
    {
        var clock = new ManualClock(Now.AddDays(-1));
        await using var server = await TestServerHost.StartOnAsync(await TestStore.CreateAsync(StoreKind.Sqlite), TestRuns.Verifier, null, ownsStore: true, clock);
        foreach (var name in new[] { "Old One", "Old Two" })
        {
            await PostDailyAsync(server, clock, name, 900);
        }
        // Set outright instead of advanced, which discards the seconds the two posts added and
        // turns their day into yesterday.
        clock.Now = Now;
        await PostDailyAsync(server, clock, "New One", 600);
        using var game = new OnlineServiceHarness(server, storedName: "New One");
        var daily = new DailyService(game.Account, game.Connection, game.Log, () => "New One", "Floor");

        daily.RequestOpen(_ => { });
        Pump(daily);

        Assert.Equal(["New One"], daily.View.Top.Select(r => r.Player));
        Assert.Equal(1, daily.View.PlayerRank);
        Assert.Equal(2, daily.View.Yesterday.Count);
        // Only the names' common start is checked, so the order of the two winners is left open.
        Assert.All(daily.View.Yesterday, w => Assert.StartsWith("Old ", w.Player, StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays one daily run for another player: sign in, take the ticket, record a bot run under it,
    /// then post. The clock must move after the ticket is issued and before the post, so that the
    /// run's length has passed on the server: 900 frames move it 15 + 3 = 18 seconds. The caller's
    /// clock stays moved.
    /// </summary>
    private static async Task<int> PostDailyAsync(TestServerHost server, ManualClock clock, string name, int frames)
    {
        var player = server.Player(name, clock);
        Assert.True((await player.Client.SignInAsync(name, default)).Ok);
        var ticket = (await player.Client.DailyTicketAsync(name, "floor", default)).Value!.Ticket!;
        var run = RecordedRuns.BotUnder(ticket, frames);
        clock.Advance(TimeSpan.FromSeconds(frames / 60.0 + 3));
        var posted = await player.PostAsync(run.File);
        Assert.True(posted.Ok, name + ": " + posted.Status + " " + posted.Detail);
        return ticket.Seed;
    }

    /// <summary>
    /// An applied answer may lead to another request, whose answer needs a later round, hence
    /// several updates. No waiting is needed between them, because the harness's connection answers
    /// before a call returns.
    /// </summary>
    private static void Pump(DailyService daily)
    {
        for (var i = 0; i < 4; i++)
        {
            daily.AfterUpdate(null!);
        }
    }

    private readonly record struct RunTicketSeen(bool Ranked);

    /// <summary>
    /// Reduces what was armed to whether it carried a ticket, which is what makes a run ranked, and
    /// its seed. A null argument throws.
    /// </summary>
    private static (RunTicketSeen Ticket, int Seed) Seen((Liftshot.Game.Replays.RunTicket? Ticket, int Seed)? armed) =>
        (new RunTicketSeen(armed!.Value.Ticket != null), armed.Value.Seed);
}
