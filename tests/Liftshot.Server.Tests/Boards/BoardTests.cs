/*
 * Posts recorded runs to an in-process server and reads the leaderboard back, checking ranks,
 * paging, the window around a player and the answers to bad reads. Each test starts its own
 * server, so totals and ranks depend on nothing but its own posts, and runs against both SQLite
 * and PostgreSQL, which must agree. Expected works out the right order from the same posts in
 * memory, so the tests hold whatever scores the bot runs happen to reach.
 */
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Boards;

public sealed class BoardTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Each_player_has_one_row_their_best_and_an_equal_score_ranks_below_the_earlier(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var posts = new List<(string Player, RecordedRun Run)>();
        // Each pair is a seed and a frame count. The names post in this order, and the position in
        // the list serves as the time of posting when Expected breaks ties.
        foreach (var (name, runs) in new[] { ("Ace", new[] { (1, 240), (2, 900), (3, 600) }), ("Bob", new[] { (4, 900) }), ("Cid", new[] { (5, 1500), (6, 240) }) })
        {
            var player = await server.SignedInAsync(name);
            foreach (var (seed, frames) in runs)
            {
                var run = RecordedRuns.Bot(seed, frames);
                Assert.True((await player.PostAsync(run.File)).Ok);
                posts.Add((name, run));
            }
        }

        // The reader is created without signing in: reading a board needs no account, and it adds
        // no row.
        var board = (await server.Player("Reader").Client.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;

        // Six runs were posted, but the total counts players, not runs.
        Assert.Equal(3, board.Total);
        Assert.Equal(Expected(posts), board.Rows.Select(r => (r.Player, r.Score)));
        Assert.Equal([1L, 2, 3], board.Rows.Select(r => r.Rank));
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_board_is_read_a_page_at_a_time_and_around_a_player(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var posts = new List<(string Player, RecordedRun Run)>();
        for (var i = 1; i <= 12; i++)
        {
            var player = await server.SignedInAsync("Player " + i);
            // Lengths grow from 300 frames for the first player to 960 for the twelfth, each with
            // its own seed.
            var run = RecordedRuns.Bot(30 + i, 240 + (60 * i));
            Assert.True((await player.PostAsync(run.File)).Ok);
            posts.Add((player.Name, run));
        }
        var order = Expected(posts).Select(row => row.Player).ToList();
        // The list counts from zero and ranks from one, so index 8 is rank 9.
        var ninth = order[8];
        var reader = server.Player("Reader").Client;

        // Skips five rows and takes five, which gives ranks 6 to 10.
        var second = (await reader.BoardAsync(TestRuns.Board, 5, 5, default)).Value!;
        // The upper-case name must still find the player. Two rows either side of rank 9 make
        // ranks 7 to 11, the same as Skip(6).Take(5).
        var around = (await reader.AroundAsync(TestRuns.Board, ninth.ToUpperInvariant(), 2, default)).Value!;
        // Nobody stands above rank 1, so the window is cut to three rows and not filled up to five
        // from below.
        var top = (await reader.AroundAsync(TestRuns.Board, order[0], 2, default)).Value!;

        Assert.Equal([6L, 7, 8, 9, 10], second.Rows.Select(r => r.Rank));
        Assert.Equal(order.Skip(5).Take(5), second.Rows.Select(r => r.Player));
        Assert.Equal(9, around.Rank);
        Assert.Equal(order.Skip(6).Take(5), around.Rows.Select(r => r.Player));
        Assert.Equal([1L, 2, 3], top.Rows.Select(r => r.Rank));
    }

    /// <summary>The board the rule makes of these posts: each player's best (the first of equals), highest first, then the earlier.</summary>
    private static List<(string Player, long Score)> Expected(List<(string Player, RecordedRun Run)> posts) =>
        posts.Select((post, order) => (post.Player, post.Run.Score, Order: order))
            .GroupBy(post => post.Player)
            .Select(runs => runs.OrderByDescending(r => r.Score).ThenBy(r => r.Order).First())
            .OrderByDescending(best => best.Score).ThenBy(best => best.Order)
            .Select(best => (best.Player, best.Score))
            .ToList();

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Bad_board_reads_are_refused_as_problems(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");

        // The quote in the mode name must end in an ordinary "no-board" answer, not in a server
        // error.
        var badMode = await server.Client.GetAsync("v1/leaderboards/fl'or");
        var badPage = await server.Client.GetAsync("v1/leaderboards/floor?limit=1000");
        var nobody = await ace.Client.AroundAsync(TestRuns.Board, "Nobody", 2, default);
        // Ace is registered but has posted nothing, which has its own problem code, distinct from
        // that of a name nobody holds.
        var noRow = await ace.Client.AroundAsync(TestRuns.Board, "Ace", 2, default);
        var noRun = await server.Client.GetAsync("v1/runs/999/replay");

        await Problem.AssertAsync(badMode, System.Net.HttpStatusCode.NotFound, "no-board");
        await Problem.AssertAsync(badPage, System.Net.HttpStatusCode.BadRequest, "bad-page");
        Assert.Equal((404, "unknown-player"), (nobody.Status, nobody.Problem));
        Assert.Equal((404, "no-row"), (noRow.Status, noRow.Problem));
        await Problem.AssertAsync(noRun, System.Net.HttpStatusCode.NotFound, "no-run");
    }
}
