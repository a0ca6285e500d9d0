using System.Data.Common;

namespace Liftshot.Server.Storage;

/// <summary>
/// Verified runs with their replays. A replay is known by the SHA-256 of its bytes, so the
/// same file posted twice is stored once; storing a run also moves its player's row on the
/// board when it beats their best.
/// </summary>
public sealed class RunTable(Database db)
{
    public async Task<RunRecord?> ByHashAsync(string hash, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection,
            "SELECT id, player_id, mode, score, floor, head_shots, frames, standing FROM runs WHERE hash = @hash").With("@hash", hash);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }
        return new RunRecord(reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2), reader.GetInt64(3),
            reader.GetInt32(4), reader.GetInt32(5), reader.GetInt32(6), reader.GetString(7));
    }

    /// <summary>
    /// Stores the run and ranks it in one transaction; the stored run (which may be one that
    /// another request stored a moment earlier, for the same bytes).
    /// </summary>
    public Task<RunRecord> AddAsync(string hash, RunRecord run, byte[] replay, long now, CancellationToken cancel) =>
        AddAsync(hash, run, replay, now, RunNotes.None, cancel)!;

    /// <summary>
    /// As above, with what is kept beside the run; a ticket it names is used in the same
    /// transaction. Null when another run used that ticket first (nothing is stored).
    /// </summary>
    public async Task<RunRecord?> AddAsync(string hash, RunRecord run, byte[] replay, long now, RunNotes notes, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        var id = await InsertAsync(connection, transaction, hash, run, replay, now, notes, cancel);
        if (id == null)
        {
            await transaction.RollbackAsync(cancel);
            return await ByHashAsync(hash, cancel) ?? throw new InvalidOperationException("A run vanished while it was stored.");
        }
        if (notes.TicketId != null && !await TicketTable.UseAsync(connection, transaction, notes.TicketId, id.Value, cancel))
        {
            await transaction.RollbackAsync(cancel);
            return null;
        }
        if (run.Standing == RunStanding.Ranked)
        {
            await RankAsync(connection, transaction, run with { Id = id.Value }, cancel);
        }
        await transaction.CommitAsync(cancel);
        return run with { Id = id.Value };
    }

    /// <summary>A ranked run's replay; a run held for review or removed has none to show (the moderators fetch theirs through <see cref="AnyReplayAsync"/>).</summary>
    public async Task<byte[]?> ReplayAsync(long id, CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection, "SELECT replay FROM runs WHERE id = @id AND standing = 'ranked'").With("@id", id);
        return await select.ExecuteScalarAsync(cancel) as byte[];
    }

    /// <summary>Any stored run's replay, whatever its standing.</summary>
    public async Task<byte[]?> AnyReplayAsync(long id, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection, "SELECT replay FROM runs WHERE id = @id").With("@id", id);
        return await select.ExecuteScalarAsync(cancel) as byte[];
    }

    public async Task<long> CountAsync(CancellationToken cancel)
    {
        using var timing = db.Time();
        await using var connection = await db.OpenAsync(cancel);
        await using var count = Database.Command(connection, "SELECT COUNT(*) FROM runs");
        return await count.ScalarLongAsync(cancel) ?? 0;
    }

    private static async Task<long?> InsertAsync(DbConnection connection, DbTransaction transaction, string hash, RunRecord run, byte[] replay, long now, RunNotes notes, CancellationToken cancel)
    {
        await using var insert = Database.Command(connection,
            "INSERT INTO runs (hash, player_id, mode, score, floor, head_shots, frames, replay, posted_at, ticket_id, standing, figures, judgement) "
            + "VALUES (@hash, @player, @mode, @score, @floor, @heads, @frames, @replay, @now, @ticket, @standing, @figures, @judgement) "
            + "ON CONFLICT (hash) DO NOTHING RETURNING id", transaction);
        insert.With("@hash", hash).With("@player", run.PlayerId).With("@mode", run.Mode).With("@score", run.Score)
            .With("@floor", run.Floor).With("@heads", run.HeadShots).With("@frames", run.Frames).With("@replay", replay).With("@now", now)
            .With("@ticket", (object?)notes.TicketId ?? DBNull.Value).With("@standing", run.Standing)
            .With("@figures", (object?)notes.Figures ?? DBNull.Value).With("@judgement", (object?)notes.Judgement ?? DBNull.Value);
        return await insert.ScalarLongAsync(cancel);
    }

    /// <summary>A player's row holds their best run; an equal score keeps the earlier run. A banned player gets no row.</summary>
    private static async Task RankAsync(DbConnection connection, DbTransaction transaction, RunRecord run, CancellationToken cancel)
    {
        if (!BoardOrder.Ranks(run))
        {
            return;
        }
        await using var upsert = Database.Command(connection,
            "INSERT INTO best (mode, player_id, run_id, score) SELECT @mode, @player, @run, @score "
            + "WHERE EXISTS (SELECT 1 FROM players WHERE id = @player AND banned = 0) "
            + "ON CONFLICT (mode, player_id) DO UPDATE SET run_id = excluded.run_id, score = excluded.score "
            + "WHERE excluded.score > best.score", transaction);
        upsert.With("@mode", run.Mode).With("@player", run.PlayerId).With("@run", run.Id).With("@score", BoardOrder.Key(run));
        await upsert.ExecuteNonQueryAsync(cancel);
    }
}
