using Liftshot.Game.Replays;
using Liftshot.Server.Storage;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Boards;

/// <summary>
/// The twin-gun floor's world board ("classicfloor") ranks the floor each run reached, highest
/// first, as played again from its replay (its runs score little); of two equal floors the run
/// made first. Its rows answer the floor. Rows stored while it ranked scores are made again.
/// </summary>
public sealed class ClassicBoardTests
{
    private const string Board = "classicfloor";

    /// <summary>Each player's runs as (score, floor), in the order stored.</summary>
    private static readonly (string Player, (long Score, int Floor)[] Runs)[] Players =
    [
        ("Scorer", [(90, 2)]),
        ("Climber", [(10, 5)]),
        ("Later", [(40, 5)]),
        // A player's higher score on a lower floor afterwards keeps the higher floor.
        ("Steady", [(5, 4), (70, 3)]),
    ];

    /// <summary>The board as it should read: player and floor, in rank order.</summary>
    private static readonly (string Player, long Floor)[] Expected = [("Climber", 5), ("Later", 5), ("Steady", 4), ("Scorer", 2)];

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_higher_floor_ranks_above_a_higher_score_and_rows_answer_the_floor(StoreKind kind)
    {
        await using var store = await TestStore.CreateAsync(kind);
        await using var db = Open(store);
        await Migrator.MigrateAsync(db, CancellationToken.None);
        var ids = await StoreAsync(db);
        var boards = new BoardTable(db);

        var rows = await boards.PageAsync(Board, 0, 10, CancellationToken.None);

        Assert.Equal(Expected, rows.Select(r => (r.Player, r.Score)));
        Assert.Equal([1L, 2, 3, 4], rows.Select(r => r.Rank));
        Assert.Equal(Expected.Select(e => (int)e.Floor), rows.Select(r => r.Floor));
        var around = (await boards.AroundAsync(Board, ids["Steady"], 1, CancellationToken.None))!.Value;
        Assert.Equal(3, around.Rank);
        var own = await new OwnBoardView(db).AroundAsync(Board, ids["Scorer"], 1, CancellationToken.None);
        Assert.Equal(4, own!.Value.Rank);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Rows_stored_while_the_board_ranked_scores_are_made_again_by_floor_once_and_again(StoreKind kind)
    {
        await using var store = await TestStore.CreateAsync(kind);
        await using var db = Open(store);
        await Migrator.MigrateAsync(db, CancellationToken.None);
        await StoreAsync(db);
        // The rows as an older server kept them: each player's highest score, keyed by that score.
        await ExecuteAsync(db, "DELETE FROM best WHERE mode = '" + Board + "'");
        await ExecuteAsync(db,
            "INSERT INTO best (mode, player_id, run_id, score) SELECT r.mode, r.player_id, r.id, r.score FROM runs r "
            + "WHERE r.mode = '" + Board + "' AND NOT EXISTS (SELECT 1 FROM runs o WHERE o.mode = r.mode AND o.player_id = r.player_id "
            + "AND (o.score > r.score OR (o.score = r.score AND o.id < r.id)))");
        var step = Migrations.Steps[Migrations.ClassicRowsByFloor - 1];

        // Run twice: a step begun again after a crash (or run on a store it already fixed) changes nothing more.
        for (var round = 0; round < 2; round++)
        {
            await ExecuteAsync(db, db.Dialect.Apply(step));

            var rows = await new BoardTable(db).PageAsync(Board, 0, 10, CancellationToken.None);
            Assert.Equal(Expected, rows.Select(r => (r.Player, r.Score)));
        }
        Assert.True(Migrations.ClassicRowsByFloor <= Migrator.Latest);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_ranks_by_the_floor_its_replay_reached_and_a_claim_of_a_higher_floor_is_refused(StoreKind kind)
    {
        await using var server = await TestServerHost.StartAsync(kind, TestRuns.Verifier);
        var low = RecordedRuns.Classic(seed: 1, frames: 600, autoplay: true);
        var high = RecordedRuns.Classic(seed: 2, frames: 1800, autoplay: true);
        Assert.True(high.Replay.Claim.Floor > low.Replay.Claim.Floor, $"floors {low.Replay.Claim.Floor} and {high.Replay.Claim.Floor}");
        // The attacker plays the low run and says it reached the floor above the high one.
        var boasted = low.Replay.WithClaim(low.Replay.Claim with { Floor = high.Replay.Claim.Floor + 1 });
        var attacker = await server.SignedInAsync("Boaster");

        var refused = await attacker.PostAsync(ReplayFile.Write(boasted));

        Assert.False(refused.Ok);
        Assert.Equal(422, refused.Status);
        Assert.Equal("claim-mismatch", refused.Problem);
        // The honest runs: the low one first, so that by the order they came it would lead.
        foreach (var (name, run) in new[] { ("Early", low), ("Late", high) })
        {
            var posted = await (await server.SignedInAsync(name)).PostAsync(run.File);
            Assert.True(posted.Ok, name + ": " + posted.Problem + " " + posted.Detail);
        }

        var board = (await server.Player("Reader").Client.BoardAsync(Board, 0, 10, default)).Value!;

        Assert.Equal([("Late", (long)high.Replay.Claim.Floor), ("Early", (long)low.Replay.Claim.Floor)], board.Rows.Select(r => (r.Player, r.Score)));
        // The public pages read the board in its measure: "Floor N", its own heading once.
        var page = await server.Client.GetStringAsync("boards/classicfloor");
        var shown = "<td class=\"number\">Floor " + high.Replay.Claim.Floor + "</td>";
        Assert.Contains(shown, page, StringComparison.Ordinal);
        Assert.True(page.IndexOf(shown, StringComparison.Ordinal) < page.IndexOf("Floor " + low.Replay.Claim.Floor + "<", StringComparison.Ordinal), page);
        Assert.Single(page.Split("<th"), h => h.Contains(">Floor</th>", StringComparison.Ordinal));
        Assert.Contains(shown, await server.Client.GetStringAsync("players/late"), StringComparison.Ordinal);
    }

    private static Database Open(TestStore store) =>
        store.Kind == StoreKind.Sqlite ? Database.OpenSqlite(Path.Combine(store.DataDir, "classic.db")) : Database.OpenPostgres(store.Args[1]);

    /// <summary>Stores every player and their runs as a verified post would; the players' ids by name.</summary>
    private static async Task<Dictionary<string, long>> StoreAsync(Database db)
    {
        var players = new PlayerTable(db);
        var runs = new RunTable(db);
        var ids = new Dictionary<string, long>();
        var n = 0;
        foreach (var (name, played) in Players)
        {
            var player = (await players.AddAsync("key-" + name, [1, 2, 3], name, name.ToLowerInvariant(), 1_800_000_000, CancellationToken.None))!;
            ids[name] = player.Id;
            foreach (var (score, floor) in played)
            {
                n++;
                await runs.AddAsync("hash-" + n, new RunRecord(0, player.Id, Board, score, floor, 0, 600), [9], 1_800_000_000 + n, CancellationToken.None);
            }
        }
        return ids;
    }

    private static async Task ExecuteAsync(Database db, string sql)
    {
        await using var connection = await db.OpenAsync(CancellationToken.None);
        await using var command = Database.Command(connection, sql);
        await command.ExecuteNonQueryAsync();
    }
}
