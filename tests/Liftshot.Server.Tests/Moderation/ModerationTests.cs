/*
 * Runs the moderators' command in process against the store of a live test server, then looks at
 * the results through players' clients. Runs are made by playing the game under a ticket from the
 * server, with human reaction times or as a bot, and are posted through PostAsync, which insists
 * on acceptance. AdminAsync runs one command and moves the server's clock on so that cached boards
 * expire, and BoardAsync reads the board as an outside reader. The steps of the long test build on
 * one another, so their order matters.
 */
using Liftshot.Game.Replays;
using Liftshot.Protocol;
using Liftshot.Server.Moderation;
using Liftshot.Server.Tests.Fixtures;
using Xunit.Abstractions;

namespace Liftshot.Server.Tests.Moderation;

/// <summary>
/// The moderators' command on the server's own store, end to end on each store: held runs
/// listed with their figures, players' reports, approve, remove (the player's next best takes
/// the place), ban and unban (the banned player still sees their own row), and the audit.
/// </summary>
public sealed class ModerationTests(ITestOutputHelper output)
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_moderator_holds_approves_removes_bans_and_every_action_is_audited(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        var ace = await server.PlayerAsync("Ace");
        var bea = await server.PlayerAsync("Bea");
        var cid = await server.PlayerAsync("Cid");
        var aceFirst = await PostAsync(server, ace, Human(await server.TicketAsync(ace), 5));
        var aceSecond = await PostAsync(server, ace, Human(await server.TicketAsync(ace), 6));
        // The seeds are the server's, so which of Ace's runs is the better is known only now.
        var aceHigh = aceSecond.Score > aceFirst.Score ? aceSecond : aceFirst;
        var aceLow = aceHigh == aceFirst ? aceSecond : aceFirst;
        var beaRun = await PostAsync(server, bea, Human(await server.TicketAsync(bea), 7));
        var cidBot = await PostAsync(server, cid, RecordedRuns.BotUnder(await server.TicketAsync(cid), frames: 3600));
        Assert.True(cidBot.Held);
        // Ace's two runs share one row and Cid's held run has none, which leaves Ace and Bea.
        Assert.Equal(2, (await BoardAsync(server)).Total);

        var held = await AdminAsync(server, "held");
        Assert.Contains("run " + cidBot.Id + "  Cid  floor  score " + cidBot.Score + "  held: reflex", held.Output);
        // The bot scores two points with each shot, all of them head shots, so a score of 40 would
        // read 20/20. At 60 frames a second, 3600 frames are 60.0 s.
        Assert.Contains("head shots " + cidBot.Score / 2 + "/" + cidBot.Score / 2 + ", 3600 frames (60.0 s)", held.Output);
        Assert.Equal(201, (await bea.Client.ReportAsync("Bea", aceHigh.Id, "too good to be true", default)).Status);
        // A second report by the same player on the same run is refused, so Ace's better run ends
        // with two reports, from Bea and Cid, and Bea's run with one.
        Assert.Equal((409, "already-reported"), Answer(await bea.Client.ReportAsync("Bea", aceHigh.Id, "again", default)));
        Assert.Equal(201, (await cid.Client.ReportAsync("Cid", aceHigh.Id, "\u001b[31mbot\u001b[0m", default)).Status);
        Assert.Equal(201, (await ace.Client.ReportAsync("Ace", beaRun.Id, "spite", default)).Status);
        Assert.Equal((404, "no-run"), Answer(await ace.Client.ReportAsync("Ace", 9999, "none", default)));
        var reported = await AdminAsync(server, "reported");
        // The most reported run is listed first. The space after the id keeps run 1 from matching
        // run 12.
        Assert.True(reported.Output.IndexOf("run " + aceHigh.Id + " ", StringComparison.Ordinal) < reported.Output.IndexOf("run " + beaRun.Id + " ", StringComparison.Ordinal), reported.Output);
        Assert.Contains("reports 2", reported.Output);

        var replay = Path.Combine(server.Host.Store.DataDir, "held.lsr");
        Assert.Equal(0, (await AdminAsync(server, "replay", cidBot.Id.ToString(), replay)).Code);
        // Plays the exported file again to show that the moderator received the complete replay,
        // with claims that match it.
        Assert.True(new Liftshot.Game.Session.ReplayVerifier().Verify(File.ReadAllBytes(replay), int.MaxValue).Matches);
        // Has to come before the approval: while the run is held, a player's client gets no replay
        // for it, although the moderators' command could write it out.
        Assert.Null(await cid.Client.ReplayAsync(cidBot.Id, default));

        Assert.Equal(0, (await AdminAsync(server, "approve", cidBot.Id.ToString(), "--by", "mod-ann", "--why", "watched it: a real player")).Code);
        var afterApprove = await BoardAsync(server);
        Assert.Equal(3, afterApprove.Total);
        // Approval puts the held run on the board, and the bot's score takes first place.
        Assert.Equal(("Cid", 1L), (afterApprove.Rows[0].Player, afterApprove.Rows[0].Rank));

        Assert.Equal(0, (await AdminAsync(server, "remove", aceHigh.Id.ToString(), "--by", "mod-ann", "--why", "reported twice; replay shows a script")).Code);
        var afterRemove = await BoardAsync(server);
        Assert.Equal(3, afterRemove.Total);
        // The total stays at three because Ace's lower run moves up into the place of the removed
        // one.
        Assert.Equal(aceLow.Score, afterRemove.Rows.Single(r => r.Player == "Ace").Score);
        Assert.Equal([1L, 2, 3], afterRemove.Rows.Select(r => r.Rank));

        // The name is given in lower case on purpose: the command still finds Bea, and the audit
        // below shows her name as registered.
        Assert.Equal(0, (await AdminAsync(server, "ban", "bea", "--by", "mod-bob", "--why", "third account")).Code);
        var banned = await BoardAsync(server);
        var beaOwn = (await bea.Client.OwnAroundAsync("Bea", "floor", 2, default)).Value!;
        Assert.Equal(2, banned.Total);
        Assert.DoesNotContain(banned.Rows, r => r.Player == "Bea");
        // Bea's own view still counts her and shows no sign of a review, while the public board
        // has two rows and a reader asking for the rows around her gets 404.
        Assert.Equal(3, beaOwn.Total);
        Assert.False(beaOwn.Rows.Single(r => r.Player == "Bea").InReview);
        Assert.Equal(404, (await server.Host.Player("Reader").Client.AroundAsync("floor", "Bea", 2, default)).Status);
        Assert.Equal(0, (await AdminAsync(server, "unban", "Bea", "--by", "mod-bob", "--why", "appeal upheld")).Code);
        Assert.Equal(3, (await BoardAsync(server)).Total);

        var audit = await AdminAsync(server, "audit");
        output.WriteLine(held.Output + reported.Output + audit.Output);
        Assert.Contains("mod-bob  unban player Bea  why: appeal upheld", audit.Output);
        Assert.Contains("mod-bob  ban player Bea  why: third account", audit.Output);
        Assert.Contains("mod-ann  remove run " + aceHigh.Id + "  why: reported twice; replay shows a script", audit.Output);
        Assert.Contains("mod-ann  approve run " + cidBot.Id + "  why: watched it: a real player", audit.Output);
        // Approve, remove, ban and unban make four; listing the held and reported runs and
        // exporting a replay add nothing. The audit was taken before the failing commands below.
        Assert.Contains("4 actions", audit.Output);
        // Exit code 2 means the command was not understood or lacks its reason, as here and for
        // the unknown word below. Code 1 means it was well formed but the run does not exist.
        Assert.Equal(2, (await AdminAsync(server, "remove", "1")).Code);
        Assert.Equal(1, (await AdminAsync(server, "remove", "9999", "--why", "gone")).Code);
        Assert.Equal(2, (await AdminAsync(server, "erase-everything")).Code);
    }

    [Fact]
    public async Task Reports_are_signed_and_a_player_may_make_only_a_few_an_hour()
    {
        await using var server = await HonestServer.StartAsync(StoreKind.Sqlite, new Dictionary<string, string?> { ["Reports:PerHourPerPlayer"] = "2" });
        var ace = await server.PlayerAsync("Ace");
        var bea = await server.PlayerAsync("Bea");
        var runs = new List<long>();
        for (var i = 0; i < 3; i++)
        {
            // Three separate runs are needed, because a second report on the same run would get
            // 409 and hide the hourly limit.
            runs.Add((await PostAsync(server, ace, Human(await server.TicketAsync(ace), 20 + i))).Id);
        }
        // Uses Bea's name with a key of its own that was never registered for her.
        var forger = server.Host.Player("Bea", server.Clock);

        // Sent before Bea's own reports, so her two accepted ones also show that the forged report
        // took nothing from her allowance of two.
        var forged = await forger.Client.ReportAsync("Bea", runs[0], "forged", default);
        var answers = new List<int>();
        foreach (var run in runs)
        {
            answers.Add((await bea.Client.ReportAsync("Bea", run, "why", default)).Status);
        }
        server.Clock.Advance(TimeSpan.FromMinutes(61));
        // The run refused with 429 is reported again and gets 201 rather than 409, so the refused
        // attempt was not stored as a report.
        var anHourOn = await bea.Client.ReportAsync("Bea", runs[2], "why", default);

        Assert.Equal((401, "bad-signature"), Answer(forged));
        Assert.Equal([201, 201, 429], answers);
        Assert.Equal(201, anHourOn.Status);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_board_row_whose_run_was_deleted_by_hand_is_never_counted_or_ranked(StoreKind store)
    {
        await using var server = await HonestServer.StartAsync(store);
        var runs = new List<PostedRun>();
        foreach (var (name, seed) in new[] { ("Ace", 31), ("Bea", 32), ("Cid", 33) })
        {
            var player = await server.PlayerAsync(name);
            runs.Add(await PostAsync(server, player, Human(await server.TicketAsync(player), seed)));
        }
        var top = runs.OrderByDescending(r => r.Score).ThenBy(r => r.Id).First();

        // Leaves a row in best that points at a run that no longer exists. SQLite stops enforcing
        // foreign keys, so the reports and tickets are tidied by hand; PostgreSQL drops only the
        // constraint on best that would block the delete.
        await server.Host.ExecuteAsync(store == StoreKind.Sqlite
            ? "PRAGMA foreign_keys = OFF; DELETE FROM reports WHERE run_id = " + top.Id + "; UPDATE tickets SET run_id = NULL WHERE run_id = " + top.Id + "; DELETE FROM runs WHERE id = " + top.Id
            : "ALTER TABLE best DROP CONSTRAINT best_run_id_fkey; DELETE FROM runs WHERE id = " + top.Id);
        server.Clock.Advance(TimeSpan.FromSeconds(3));
        var board = await BoardAsync(server);

        Assert.Equal(2, board.Total);
        // The missing run was the top one, so ranks 1 and 2 show that the others moved up without
        // a gap.
        Assert.Equal([1L, 2], board.Rows.Select(r => r.Rank));
    }

    /// <summary>
    /// The ticket's seed decides the floor and the other seed decides the reaction times.
    /// NextFrames is bound to one HumanReactions, so each press draws the next time in its
    /// sequence.
    /// </summary>
    private static RecordedRun Human(IssuedTicket ticket, int seed) =>
        RecordedRuns.Ticketed(TimedPresses.Play(ticket.Seed, new HumanReactions(seed).NextFrames), ticket);

    private static async Task<PostedRun> PostAsync(HonestServer server, TestPlayer player, RecordedRun run)
    {
        var posted = await server.PostInTimeAsync(player, run);
        Assert.True(posted.Ok, posted.Status + " " + posted.Problem + " " + posted.Detail);
        return posted.Value!;
    }

    private static async Task<WorldBoard> BoardAsync(HonestServer server) =>
        (await server.Host.Player("Reader").Client.BoardAsync("floor", 0, 10, default)).Value!;

    private static (int, string?) Answer<T>(ServerAnswer<T> answer)
        where T : class => (answer.Status, answer.Problem);

    /// <summary>
    /// Adds the store's own arguments after the words so that the command opens the server's
    /// database, and returns normal and error output joined together.
    /// </summary>
    private static async Task<(int Code, string Output)> AdminAsync(HonestServer server, params string[] words)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = await AdminCommand.RunAsync([.. words, .. server.Host.Store.Args], output, errors, server.Clock);
        // The command is another process on the same store: the server's cached top pages catch up within two of their lifetimes.
        server.Clock.Advance(TimeSpan.FromSeconds(3));
        return (code, output + errors.ToString());
    }
}
