using System.Data.Common;

namespace Liftshot.Server.Storage;

/// <summary>
/// The boards, read from each player's best: highest score first, and of two equal scores the
/// one made first. A rank is one more than the rows that stand above.
/// </summary>
public sealed class BoardTable(Database db)
{
    private const string Rows =
        "SELECT p.name, b.score, r.floor, b.run_id FROM best b "
        + "JOIN players p ON p.id = b.player_id JOIN runs r ON r.id = b.run_id "
        + "WHERE b.mode = @mode ORDER BY b.score DESC, b.run_id ASC LIMIT @limit OFFSET @offset";

    /// <summary>Rows <paramref name="offset"/>+1 onwards, at most <paramref name="limit"/>.</summary>
    public async Task<IReadOnlyList<BoardRow>> PageAsync(string mode, long offset, int limit, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        return await PageAsync(connection, mode, offset, limit, cancel);
    }

    public async Task<long> CountAsync(string mode, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        // Counted through the runs, so a row whose run is gone (deleted by hand) is never counted.
        await using var count = Database.Command(connection,
            "SELECT COUNT(*) FROM best b JOIN runs r ON r.id = b.run_id WHERE b.mode = @mode").With("@mode", mode);
        return await count.ScalarLongAsync(cancel) ?? 0;
    }

    /// <summary>The player's rank with up to <paramref name="span"/> rows either side; null when they have no row.</summary>
    public async Task<(long Rank, IReadOnlyList<BoardRow> Rows)?> AroundAsync(string mode, long playerId, int span, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        var rank = await RankOfAsync(connection, mode, playerId, cancel);
        if (rank == null)
        {
            return null;
        }
        var first = Math.Max(0, rank.Value - 1 - span);
        return (rank.Value, await PageAsync(connection, mode, first, (int)(rank.Value - 1 - first) + span + 1, cancel));
    }

    private static async Task<long?> RankOfAsync(DbConnection connection, string mode, long playerId, CancellationToken cancel)
    {
        await using var rank = Database.Command(connection,
            "SELECT 1 + (SELECT COUNT(*) FROM best o JOIN runs ro ON ro.id = o.run_id "
            + "WHERE o.mode = b.mode AND (o.score > b.score OR (o.score = b.score AND o.run_id < b.run_id))) "
            + "FROM best b JOIN runs r ON r.id = b.run_id WHERE b.mode = @mode AND b.player_id = @player");
        rank.With("@mode", mode).With("@player", playerId);
        return await rank.ScalarLongAsync(cancel);
    }

    private static async Task<IReadOnlyList<BoardRow>> PageAsync(DbConnection connection, string mode, long offset, int limit, CancellationToken cancel)
    {
        await using var select = Database.Command(connection, Rows).With("@mode", mode).With("@limit", limit).With("@offset", offset);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        var rows = new List<BoardRow>(limit);
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new BoardRow(offset + rows.Count + 1, reader.GetString(0), BoardOrder.Shown(mode, reader.GetInt64(1)), reader.GetInt32(2), reader.GetInt64(3)));
        }
        return rows;
    }
}
