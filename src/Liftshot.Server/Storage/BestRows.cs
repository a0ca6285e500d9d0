using System.Data.Common;

namespace Liftshot.Server.Storage;

/// <summary>
/// A player's row on a board, made again from what is stored: their best ranked run, unless
/// they are banned (then none). Every change to a run's standing or a player's ban ends here,
/// inside its own transaction, so a board never holds a row whose run is gone.
/// </summary>
internal static class BestRows
{
    public static async Task RebuildAsync(DbConnection connection, DbTransaction transaction, string mode, long playerId, CancellationToken cancel)
    {
        await using (var drop = Database.Command(connection, "DELETE FROM best WHERE mode = @mode AND player_id = @player", transaction))
        {
            await drop.With("@mode", mode).With("@player", playerId).ExecuteNonQueryAsync(cancel);
        }
        await using var insert = Database.Command(connection,
            "INSERT INTO best (mode, player_id, run_id, score) "
            + "SELECT r.mode, r.player_id, r.id, " + BoardOrder.KeySql("r") + " FROM runs r JOIN players p ON p.id = r.player_id "
            + "WHERE r.mode = @mode AND r.player_id = @player AND r.standing = 'ranked' AND p.banned = 0 AND " + BoardOrder.RanksSql("r") + " "
            + "ORDER BY " + BoardOrder.KeySql("r") + " DESC, r.id ASC LIMIT 1", transaction);
        await insert.With("@mode", mode).With("@player", playerId).ExecuteNonQueryAsync(cancel);
    }

    /// <summary>Every board the player has a run on.</summary>
    public static async Task RebuildAllAsync(DbConnection connection, DbTransaction transaction, long playerId, CancellationToken cancel)
    {
        var modes = new List<string>();
        await using (var select = Database.Command(connection, "SELECT DISTINCT mode FROM runs WHERE player_id = @player", transaction))
        {
            select.With("@player", playerId);
            await using var reader = await select.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel))
            {
                modes.Add(reader.GetString(0));
            }
        }
        foreach (var mode in modes)
        {
            await RebuildAsync(connection, transaction, mode, playerId, cancel);
        }
    }
}
