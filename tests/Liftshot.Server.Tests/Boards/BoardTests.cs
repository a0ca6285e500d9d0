using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Boards;

public sealed class BoardTests
{
    [Theory, SqliteStore, PostgresStore]
    public async Task Each_player_has_one_row_their_best_and_an_equal_score_ranks_below_the_earlier(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var bob = await server.SignedInAsync("Bob");
        var cid = await server.SignedInAsync("Cid");
        await PostAllAsync(ace, 5, 9, 7);
        await PostAllAsync(bob, 9);
        await PostAllAsync(cid, 12, 3);

        var board = (await ace.Client.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;

        Assert.Equal(3, board.Total);
        Assert.Equal([(1L, "Cid", 12L), (2L, "Ace", 9L), (3L, "Bob", 9L)], board.Rows.Select(r => (r.Rank, r.Player, r.Score)));
    }

    [Theory, SqliteStore, PostgresStore]
    public async Task A_board_is_read_a_page_at_a_time_and_around_a_player(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var players = new List<TestPlayer>();
        for (var i = 1; i <= 12; i++)
        {
            var player = await server.SignedInAsync("Player " + i);
            await PostAllAsync(player, 100 - i);
            players.Add(player);
        }

        var second = (await players[0].Client.BoardAsync(TestRuns.Board, 5, 5, default)).Value!;
        var around = (await players[0].Client.AroundAsync(TestRuns.Board, "player 9", 2, default)).Value!;
        var top = (await players[0].Client.AroundAsync(TestRuns.Board, "Player 1", 2, default)).Value!;

        Assert.Equal([6L, 7, 8, 9, 10], second.Rows.Select(r => r.Rank));
        Assert.Equal(9, around.Rank);
        Assert.Equal(["Player 7", "Player 8", "Player 9", "Player 10", "Player 11"], around.Rows.Select(r => r.Player));
        Assert.Equal([1L, 2, 3], top.Rows.Select(r => r.Rank));
    }

    [Theory, SqliteStore, PostgresStore]
    public async Task Bad_board_reads_are_refused_as_problems(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");

        var badMode = await server.Client.GetAsync("v1/leaderboards/fl'or");
        var badPage = await server.Client.GetAsync("v1/leaderboards/floor?limit=1000");
        var nobody = await ace.Client.AroundAsync(TestRuns.Board, "Nobody", 2, default);
        var noRow = await ace.Client.AroundAsync(TestRuns.Board, "Ace", 2, default);
        var noRun = await server.Client.GetAsync("v1/runs/999/replay");

        await Problem.AssertAsync(badMode, System.Net.HttpStatusCode.NotFound, "no-board");
        await Problem.AssertAsync(badPage, System.Net.HttpStatusCode.BadRequest, "bad-page");
        Assert.Equal((404, "unknown-player"), (nobody.Status, nobody.Problem));
        Assert.Equal((404, "no-row"), (noRow.Status, noRow.Problem));
        await Problem.AssertAsync(noRun, System.Net.HttpStatusCode.NotFound, "no-run");
    }

    private static async Task PostAllAsync(TestPlayer player, params long[] scores)
    {
        foreach (var score in scores)
        {
            var posted = await player.PostAsync(TestRuns.Valid(score, player.Name.Replace(' ', '_') + score));
            Assert.True(posted.Ok, posted.Status + " " + posted.Detail);
        }
    }
}
