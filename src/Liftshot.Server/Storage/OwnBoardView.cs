using System.Data.Common;

namespace Liftshot.Server.Storage;

/// <summary>
/// A board as its own player sees it: their best run stands in its place even when it waits
/// for review or they are banned (both unseen by everyone else), with the public rows around
/// it. The row of a held run says so; nothing says a player is banned.
/// </summary>
public sealed class OwnBoardView(Database db)
{
    /// <summary>The player's rank, the rows around it, and the board's total as they see it (the others' rows and theirs).</summary>
    public async Task<(long Rank, IReadOnlyList<BoardRow> Rows, long Total)?> AroundAsync(string mode, long playerId, int span, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        var own = await OwnBestAsync(connection, mode, playerId, cancel);
        if (own == null)
        {
            return null;
        }
        var above = await AboveAsync(connection, mode, playerId, own.Value.Score, own.Value.RunId, cancel);
        var first = Math.Max(0, above - span);
        var before = await OthersAsync(connection, mode, playerId, first, (int)(above - first), first + 1, cancel);
        var after = await OthersAsync(connection, mode, playerId, above, span, above + 2, cancel);
        var rows = new List<BoardRow>(before);
        rows.Add(own.Value.Row with { Rank = above + 1 });
        rows.AddRange(after);
        await using var others = Database.Command(connection, "SELECT COUNT(*) FROM best b JOIN runs r ON r.id = b.run_id WHERE b.mode = @mode AND b.player_id <> @player");
        var total = (await others.With("@mode", mode).With("@player", playerId).ScalarLongAsync(cancel) ?? 0) + 1;
        return (above + 1, rows, total);
    }

    private static async Task<(long Score, long RunId, BoardRow Row)?> OwnBestAsync(DbConnection connection, string mode, long playerId, CancellationToken cancel)
    {
        await using var select = Database.Command(connection,
            "SELECT p.name, " + BoardOrder.KeySql("r") + ", r.floor, r.id, r.standing FROM runs r JOIN players p ON p.id = r.player_id "
            + "WHERE r.mode = @mode AND r.player_id = @player AND r.standing IN ('ranked', 'held') AND " + BoardOrder.RanksSql("r") + " "
            + "ORDER BY " + BoardOrder.KeySql("r") + " DESC, r.id ASC LIMIT 1");
        select.With("@mode", mode).With("@player", playerId);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }
        var key = reader.GetInt64(1);
        var row = new BoardRow(0, reader.GetString(0), BoardOrder.Shown(mode, key), reader.GetInt32(2), reader.GetInt64(3), reader.GetString(4) == RunStanding.Held);
        return (key, row.RunId, row);
    }

    /// <summary>Public rows of other players that stand above a run of this score and id.</summary>
    private static async Task<long> AboveAsync(DbConnection connection, string mode, long playerId, long score, long runId, CancellationToken cancel)
    {
        await using var count = Database.Command(connection,
            "SELECT COUNT(*) FROM best WHERE mode = @mode AND player_id <> @player AND (score > @score OR (score = @score AND run_id < @run))");
        count.With("@mode", mode).With("@player", playerId).With("@score", score).With("@run", runId);
        return await count.ScalarLongAsync(cancel) ?? 0;
    }

    private static async Task<IReadOnlyList<BoardRow>> OthersAsync(DbConnection connection, string mode, long playerId, long offset, int limit, long firstRank, CancellationToken cancel)
    {
        await using var select = Database.Command(connection,
            "SELECT p.name, b.score, r.floor, b.run_id FROM best b JOIN players p ON p.id = b.player_id JOIN runs r ON r.id = b.run_id "
            + "WHERE b.mode = @mode AND b.player_id <> @player ORDER BY b.score DESC, b.run_id ASC LIMIT @limit OFFSET @offset");
        select.With("@mode", mode).With("@player", playerId).With("@limit", limit).With("@offset", offset);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        var rows = new List<BoardRow>();
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new BoardRow(firstRank + rows.Count, reader.GetString(0), BoardOrder.Shown(mode, reader.GetInt64(1)), reader.GetInt32(2), reader.GetInt64(3)));
        }
        return rows;
    }
}
