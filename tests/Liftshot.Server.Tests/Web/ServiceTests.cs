/*
 * Checks the server as a whole: what its health answer reports, that its data outlives a restart,
 * and that its command-line options are refused without a value.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Liftshot.Game.Replays;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Web;

public sealed class ServiceTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Health_says_the_store_answers_and_whose_runs_it_takes(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);

        var health = await server.Client.GetFromJsonAsync<JsonElement>("health");

        Assert.Equal("ok", health.GetProperty("status").GetString());
        Assert.Equal(store == StoreKind.Sqlite ? "SQLite" : "PostgreSQL", health.GetProperty("store").GetString());
        Assert.Equal(BuildIdentity.Current, health.GetProperty("rules").GetString());
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Starting_again_on_the_same_store_keeps_every_player_and_run(StoreKind store)
    {
        await using var testStore = await TestStore.CreateAsync(store);
        var replay = TestRuns.Valid(6);
        // The block disposes the first server before the second starts, while the store belongs to
        // the outer scope and so survives; what the second server shows must have come from the
        // store.
        await using (var first = await TestServerHost.StartOnAsync(testStore, TestRuns.Verifier))
        {
            var ace = await first.SignedInAsync("Ace");
            Assert.True((await ace.PostAsync(replay)).Ok);
        }
        await using var second = await TestServerHost.StartOnAsync(testStore, TestRuns.Verifier);

        var board = (await second.Player("Reader").Client.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;

        // Tuple items are evaluated from left to right, so Assert.Single has proved that one row
        // exists before Rows[0] is read.
        Assert.Equal(("Ace", 6L), (Assert.Single(board.Rows).Player, board.Rows[0].Score));
        Assert.Equal(replay, await second.Player("Reader").Client.ReplayAsync(board.Rows[0].RunId, default));
    }

    /// <summary>
    /// An option followed by another option counts as having no value: in the second row "--urls"
    /// is not taken as the database. Null means no problem was found.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--database", "--urls", "http://127.0.0.1:1" }, "--database needs a value")]
    [InlineData(new[] { "--urls", "http://127.0.0.1:1", "--data-dir", "/tmp/x" }, null)]
    public void The_servers_options_each_need_a_value(string[] args, string? problem) =>
        Assert.Equal(problem, Liftshot.Server.Hosting.ServerArguments.Problem(args));
}
