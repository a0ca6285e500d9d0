/*
 * Follows a report from the world board to the moderators' list. Watching a row with WatchWorldRun
 * fetches the run and, when it belongs to someone else, sets ReportableRun; ReportWorldRun then
 * sends the report and WatchNotice carries the outcome. The steps must come in that order, with
 * pumps between them to apply the answers.
 */
using Liftshot.Protocol;
using Liftshot.Server.Moderation;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Client;

/// <summary>From the world board a player reports a run they watched: signed, once, and the moderators see it.</summary>
public sealed class ReportFromBoardTests
{
    [Fact]
    public async Task A_watched_world_run_of_another_player_is_offered_for_report_once_and_the_moderators_list_it()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        var rival = await server.SignedInAsync("Rival");
        var posted = (await rival.PostAsync(RecordedRuns.Bot(71).File)).Value!;
        using var game = new OnlineServiceHarness(server, storedName: "Ace");
        Assert.True(game.Complete(done => game.Service.SignIn(done)));
        var row = new WorldRow(1, "Rival", posted.Score, posted.Floor, posted.Id);

        game.Service.WatchWorldRun(row, _ => { });
        game.PumpUntil(() => game.Service.ReportableRun != null);
        game.Service.ReportWorldRun();
        game.PumpUntil(() => game.Service.WatchNotice != null && game.Service.WatchNotice.StartsWith("Reported", StringComparison.Ordinal));
        var notice = game.Service.WatchNotice;
        // Read before the run is watched again, so it shows that sending the report withdrew the
        // offer.
        var offeredAfter = game.Service.ReportableRun;
        game.Service.WatchWorldRun(row, _ => { });
        game.Service.ReportWorldRun();
        game.PumpUntil(() => game.Service.WatchNotice == "You reported this run already");
        using var output = new StringWriter();
        // The moderators' command opens the same store the server writes to, so its list shows
        // what was really recorded.
        await AdminCommand.RunAsync(["reported", .. server.Store.Args], output, TextWriter.Null);

        Assert.Null(offeredAfter);
        Assert.Equal("Reported Rival's run to the moderators", notice);
        Assert.Contains("run " + posted.Id + "  Rival  floor  score " + posted.Score, output.ToString());
        // Two attempts were made by one player, and the count stays at one.
        Assert.Contains("reports 1", output.ToString());
    }

    [Fact]
    public async Task The_players_own_world_run_is_never_offered_for_report()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        using var game = new OnlineServiceHarness(server, storedName: "Ace");
        Assert.True(game.Complete(done => game.Service.SignIn(done)));
        var ace = server.Player("Ace");
        // The run is posted by the game's own player, so the only row on the board is one that
        // player may watch but not report.
        game.Service.OfferRun(RecordedRuns.BotUnder(game.TakeTicket()).File);
        Assert.True(game.Complete(done => game.Service.ReportScore(1, "board", done)));
        var board = (await ace.Client.BoardAsync("floor", 0, 10, default)).Value!;

        game.Service.WatchWorldRun(board.Rows.Single(), _ => { });
        game.PumpUntil(() => game.Service.WatchNotice == null);

        Assert.Null(game.Service.ReportableRun);
    }
}
