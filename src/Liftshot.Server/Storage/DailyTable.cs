using System.Data.Common;
using System.Security.Cryptography;
using Liftshot.Server.Daily;
using Liftshot.Server.Tickets;

namespace Liftshot.Server.Storage;

/// <summary>
/// The daily challenge in the store: each day's seed for each mode, and each player's one ranked
/// try of a day. A day's board is the ranked runs played under that day's tries, read like the
/// world board (held and removed runs and banned players never show).
/// </summary>
public sealed class DailyTable(Database db)
{
    // A day's board ranks as its mode's world board does (the climb's fastest first, through its key).
    private static readonly string Shown =
        "FROM daily_tries d JOIN runs r ON r.ticket_id = d.ticket_id JOIN players p ON p.id = d.player_id "
        + "WHERE d.day = @day AND d.mode = @mode AND r.standing = 'ranked' AND p.banned = 0 AND " + BoardOrder.RanksSql("r") + " ";

    private static readonly string Rows =
        "SELECT p.name, " + BoardOrder.KeySql("r") + ", r.floor, r.id " + Shown
        + "ORDER BY " + BoardOrder.KeySql("r") + " DESC, r.id ASC LIMIT @limit OFFSET @offset";

    /// <summary>
    /// The day's seed for the mode: drawn at random the first time it is asked for, then kept.
    /// Two servers asking at once store one; both read that one back.
    /// </summary>
    public async Task<int> SeedAsync(DailyDay day, string mode, long nowMs, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using (var draw = Database.Command(connection,
            "INSERT INTO daily_seeds (day, mode, seed, drawn_at) VALUES (@day, @mode, @seed, @now) ON CONFLICT (day, mode) DO NOTHING"))
        {
            draw.With("@day", day.ToString()).With("@mode", mode).With("@seed", RandomNumberGenerator.GetInt32(int.MaxValue)).With("@now", nowMs);
            await draw.ExecuteNonQueryAsync(cancel);
        }
        await using var read = Database.Command(connection, "SELECT seed FROM daily_seeds WHERE day = @day AND mode = @mode")
            .With("@day", day.ToString()).With("@mode", mode);
        return (int)(await read.ScalarLongAsync(cancel) ?? throw new InvalidOperationException("A drawn seed vanished."));
    }

    /// <summary>
    /// Stores the ticket as the player's ranked try of the day, both in one transaction; false
    /// (and nothing stored) when the player has had that try already.
    /// </summary>
    public async Task<bool> IssueTryAsync(DailyDay day, TicketRecord ticket, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var take = Database.Command(connection,
            "INSERT INTO daily_tries (day, mode, player_id, ticket_id) VALUES (@day, @mode, @player, @ticket) ON CONFLICT (day, mode, player_id) DO NOTHING", transaction))
        {
            take.With("@day", day.ToString()).With("@mode", ticket.Mode).With("@player", ticket.PlayerId).With("@ticket", ticket.Id);
            if (await take.ExecuteNonQueryAsync(cancel) != 1)
            {
                await transaction.RollbackAsync(cancel);
                return false;
            }
        }
        await TicketTable.InsertAsync(connection, transaction, ticket, cancel);
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<bool> TriedAsync(DailyDay day, string mode, long playerId, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var tried = Database.Command(connection, "SELECT COUNT(*) FROM daily_tries WHERE day = @day AND mode = @mode AND player_id = @player")
            .With("@day", day.ToString()).With("@mode", mode).With("@player", playerId);
        return await tried.ScalarLongAsync(cancel) > 0;
    }

    public async Task<IReadOnlyList<BoardRow>> PageAsync(DailyDay day, string mode, long offset, int limit, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        return await PageAsync(connection, day, mode, offset, limit, cancel);
    }

    public async Task<long> CountAsync(DailyDay day, string mode, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var count = Database.Command(connection, "SELECT COUNT(*) " + Shown);
        count.With("@day", day.ToString()).With("@mode", mode);
        return await count.ScalarLongAsync(cancel) ?? 0;
    }

    /// <summary>The player's place on the day's board with up to <paramref name="span"/> rows either side; null when they have no run on it.</summary>
    public async Task<(long Rank, IReadOnlyList<BoardRow> Rows)?> AroundAsync(DailyDay day, string mode, long playerId, int span, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var rank = Database.Command(connection,
            "SELECT 1 + (SELECT COUNT(*) FROM daily_tries od JOIN runs o ON o.ticket_id = od.ticket_id JOIN players op ON op.id = od.player_id "
            + "WHERE od.day = d.day AND od.mode = d.mode AND o.standing = 'ranked' AND op.banned = 0 AND " + BoardOrder.RanksSql("o") + " "
            + "AND (" + BoardOrder.KeySql("o") + " > " + BoardOrder.KeySql("r") + " OR (" + BoardOrder.KeySql("o") + " = " + BoardOrder.KeySql("r") + " AND o.id < r.id))) "
            + Shown + "AND d.player_id = @player");
        rank.With("@day", day.ToString()).With("@mode", mode).With("@player", playerId);
        if (await rank.ScalarLongAsync(cancel) is not { } place)
        {
            return null;
        }
        var first = Math.Max(0, place - 1 - span);
        return (place, await PageAsync(connection, day, mode, first, (int)(place - 1 - first) + span + 1, cancel));
    }

    private static async Task<IReadOnlyList<BoardRow>> PageAsync(DbConnection connection, DailyDay day, string mode, long offset, int limit, CancellationToken cancel)
    {
        await using var select = Database.Command(connection, Rows)
            .With("@day", day.ToString()).With("@mode", mode).With("@limit", limit).With("@offset", offset);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        var rows = new List<BoardRow>(limit);
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new BoardRow(offset + rows.Count + 1, reader.GetString(0), BoardOrder.Shown(mode, reader.GetInt64(1)), reader.GetInt32(2), reader.GetInt64(3)));
        }
        return rows;
    }
}
