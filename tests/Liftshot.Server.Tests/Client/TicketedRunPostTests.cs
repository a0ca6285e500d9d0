/*
 * Plays the game's online service against a test server and checks three places after a finished
 * run: the line shown to the player, the store of pending runs and the world board. Both tests
 * offer the run's file first and report the score second, since the report is what starts the
 * post. LostPosts sits in the path of the posts and makes them fail as the chosen fault says. The
 * File helper builds the run each case needs, taking a ticket through the same harness where one
 * is wanted.
 */
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Client;

/// <summary>What the game does with a finished run: post it under its ticket, keep it while the post fails, and say where it stands.</summary>
public sealed class TicketedRunPostTests
{
    public enum Run
    {
        Unticketed,
        Ticketed,
        Overclaimed,
    }

    [Theory]
    [InlineData(Run.Unticketed, PostFault.None, "This computer only", 0, 0)]
    [InlineData(Run.Ticketed, PostFault.None, "World board: rank 1", 0, 1)]
    [InlineData(Run.Ticketed, PostFault.Unsent, "World board: waiting to send", 1, 0)]
    [InlineData(Run.Ticketed, PostFault.AnswerLost, "World board: waiting to send", 1, 1)]
    [InlineData(Run.Overclaimed, PostFault.None, "This computer only", 0, 0)]
    public async Task The_game_over_line_says_where_the_run_went_and_a_run_not_taken_yet_is_kept(Run run, PostFault fault, string line, int kept, int onBoard)
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        // Assigned by the factory handed to the harness, so the test can count failed posts after
        // the run has been reported.
        LostPosts? lost = null;
        using var game = new OnlineServiceHarness(server, storedName: "Ace", posts: h => lost = new LostPosts(h, fault));

        game.Service.OfferRun(File(run, game));
        var ok = game.Complete(done => game.Service.ReportScore(3, "board", done));

        Assert.Equal(line, game.Service.LastRun.Line);
        // A row on the board is not enough for success: with AnswerLost the server has stored the
        // run, yet the game must still report failure.
        Assert.Equal(onBoard == 1 && fault == PostFault.None, ok);
        Assert.Equal(kept, game.Pending.All.Count);
        // A second PendingRuns over the same saves must count the same, which shows that the kept
        // run was written out and not just held in memory.
        Assert.Equal(kept, new PendingRuns(game.Saves, game.Log).All.Count);
        Assert.Equal(onBoard, (await server.Player("Reader").Client.BoardAsync("floor", 0, 10, default)).Value!.Rows.Count);
        // Works out to one lost post for the two rows with a fault and none for the others.
        // Ticketed without a fault, for example, expects 1 = Lost + 1, so Lost is 0.
        Assert.Equal(run == Run.Unticketed ? 0 : 1, lost!.Lost + (fault == PostFault.None && run != Run.Unticketed ? 1 : 0));
    }

    [Theory]
    [InlineData(PostFault.Unsent)]
    [InlineData(PostFault.AnswerLost)]
    public async Task A_run_whose_post_failed_mid_way_is_sent_at_the_next_start(PostFault fault)
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        using var folder = new TempFolder();
        long score;
        // The first game is disposed at the end of this block, before another opens the same
        // folder, so the run can pass between them through the saved files.
        using (var first = new OnlineServiceHarness(server, storedName: "Ace", dataDir: folder.Path, posts: h => new LostPosts(h, fault)))
        {
            var run = RecordedRuns.BotUnder(first.TakeTicket());
            score = run.Score;
            first.Service.OfferRun(run.File);
            Assert.False(first.Complete(done => first.Service.ReportScore(run.Score, "board", done)));
            Assert.Equal("World board: waiting to send", first.Service.LastRun.Line);
        }
        // No stored name is given here; the second game has just the folder to go by.
        using var again = new OnlineServiceHarness(server, dataDir: folder.Path);
        Assert.Single(again.Pending.All);

        Assert.True(again.Complete(done => again.Service.SignIn(done)));
        again.PumpUntil(() => again.Pending.All.Count == 0);

        var board = (await server.Player("Reader").Client.BoardAsync("floor", 0, 10, default)).Value!;
        // After AnswerLost the server already holds the run when it is sent again, so a single row
        // also proves that the repeat added no duplicate.
        Assert.Equal(("Ace", score), (board.Rows.Single().Player, board.Rows.Single().Score));
        Assert.Empty(new PendingRuns(again.Saves, again.Log).All);
    }

    private static byte[] File(Run run, OnlineServiceHarness game)
    {
        switch (run)
        {
            case Run.Unticketed:
                return TestRuns.Valid(3);
            case Run.Ticketed:
                return RecordedRuns.BotUnder(game.TakeTicket()).File;
            default:
                // The claim is raised by one while the frames stay the same: a run that plays to
                // 40 would claim 41.
                var replay = RecordedRuns.BotUnder(game.TakeTicket()).Replay;
                return ReplayFile.Write(replay.WithClaim(replay.Claim with { Score = replay.Claim.Score + 1 }));
        }
    }
}
