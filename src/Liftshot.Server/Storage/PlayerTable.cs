/*
 * Looks players up, registers them and renames them in the players table, with a fresh connection
 * for each call. Both lookups share one reader and differ only in the column they match. Adding
 * and renaming run no check first: the database's unique keys decide, and a duplicate-key error
 * becomes null or false, so of two requests racing for a name one wins.
 */
using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Liftshot.Server.Storage;

/// <summary>Players by key and by name; a name is unique whatever its case.</summary>
public sealed class PlayerTable(Database db)
{
    public async Task<PlayerRecord?> ByKeyAsync(string keyId, CancellationToken cancel) =>
        await OneAsync("SELECT id, key_id, public_key, name FROM players WHERE key_id = @key", "@key", keyId, cancel);

    /// <summary>
    /// Matches name_key, not the shown name, and folds nothing itself: the caller must pass the
    /// same form that was given as nameKey when the name was stored.
    /// </summary>
    public async Task<PlayerRecord?> ByNameAsync(string nameKey, CancellationToken cancel) =>
        await OneAsync("SELECT id, key_id, public_key, name FROM players WHERE name_key = @name", "@name", nameKey, cancel);

    /// <summary>The new player, or null when the name or the key is already someone's.</summary>
    public async Task<PlayerRecord?> AddAsync(string keyId, byte[] publicKey, string name, string nameKey, long now, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var insert = Database.Command(connection,
            "INSERT INTO players (key_id, public_key, name, name_key, created_at) VALUES (@key, @public, @name, @nameKey, @now) RETURNING id");
        insert.With("@key", keyId).With("@public", publicKey).With("@name", name).With("@nameKey", nameKey).With("@now", now);
        try
        {
            var id = await insert.ScalarLongAsync(cancel);
            return new PlayerRecord(id!.Value, keyId, publicKey, name);
        }
        catch (DbException e) when (db.Dialect.IsDuplicateKey(e))
        {
            // Does not tell which of the two was taken; a caller who needs to know must look them
            // up.
            return null;
        }
    }

    /// <summary>False when another player has the name already.</summary>
    public async Task<bool> RenameAsync(long id, string name, string nameKey, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var update = Database.Command(connection, "UPDATE players SET name = @name, name_key = @nameKey WHERE id = @id");
        update.With("@name", name).With("@nameKey", nameKey).With("@id", id);
        try
        {
            // Zero rows changed also gives false, so an id that no player has looks the same as a
            // taken name.
            return await update.ExecuteNonQueryAsync(cancel) == 1;
        }
        catch (DbException e) when (db.Dialect.IsDuplicateKey(e))
        {
            return false;
        }
    }

    /// <summary>
    /// The compiler fills in caller with the lookup's name, so times are recorded under ByKeyAsync
    /// or ByNameAsync instead of this shared helper.
    /// </summary>
    private async Task<PlayerRecord?> OneAsync(string sql, string parameter, string value, CancellationToken cancel, [CallerMemberName] string caller = "")
    {
        using var timing = db.Time(caller);
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection, sql).With(parameter, value);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }
        // Columns are read by position, so both SELECT lists must keep the order id, key_id,
        // public_key, name.
        return new PlayerRecord(reader.GetInt64(0), reader.GetString(1), (byte[])reader.GetValue(2), reader.GetString(3));
    }
}
