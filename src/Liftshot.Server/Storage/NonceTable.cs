namespace Liftshot.Server.Storage;

/// <summary>
/// The nonces of signed requests seen within the freshness window, so a request captured on the
/// way cannot be sent again. Kept in the store, so every server in front of it shares them.
/// </summary>
public sealed class NonceTable(Database db)
{
    /// <summary>True the first time a key uses <paramref name="nonce"/>; false when it was used before.</summary>
    public async Task<bool> TryUseAsync(string keyId, string nonce, long now, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var insert = Database.Command(connection,
            "INSERT INTO nonces (key_id, nonce, seen_at) VALUES (@key, @nonce, @now) ON CONFLICT (key_id, nonce) DO NOTHING");
        insert.With("@key", keyId).With("@nonce", nonce).With("@now", now);
        return await insert.ExecuteNonQueryAsync(cancel) == 1;
    }

    /// <summary>Forgets nonces older than <paramref name="before"/>: a request that old is refused by its moment anyway.</summary>
    public async Task<int> ForgetAsync(long before, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var delete = Database.Command(connection, "DELETE FROM nonces WHERE seen_at < @before").With("@before", before);
        return await delete.ExecuteNonQueryAsync(cancel);
    }
}
