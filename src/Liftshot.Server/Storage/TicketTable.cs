using System.Data.Common;
using Liftshot.Server.Tickets;

namespace Liftshot.Server.Storage;

/// <summary>Issued tickets, each one used by at most one stored run.</summary>
public sealed class TicketTable(Database db)
{
    public async Task AddAsync(TicketRecord ticket, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await InsertAsync(connection, null, ticket, cancel);
    }

    /// <summary>Stores a ticket on a connection, inside the caller's transaction when given (a daily try is stored with its ticket).</summary>
    internal static async Task InsertAsync(DbConnection connection, DbTransaction? transaction, TicketRecord ticket, CancellationToken cancel)
    {
        await using var insert = Database.Command(connection,
            "INSERT INTO tickets (id, player_id, mode, seed, issued_at, expires_at) VALUES (@id, @player, @mode, @seed, @issued, @expires)", transaction);
        insert.With("@id", ticket.Id).With("@player", ticket.PlayerId).With("@mode", ticket.Mode).With("@seed", ticket.Seed)
            .With("@issued", ticket.IssuedAtMs).With("@expires", ticket.ExpiresAtMs);
        await insert.ExecuteNonQueryAsync(cancel);
    }

    public async Task<TicketRecord?> ByIdAsync(string id, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection,
            "SELECT id, player_id, mode, seed, issued_at, expires_at, run_id FROM tickets WHERE id = @id").With("@id", id);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }
        return new TicketRecord(reader.GetString(0), reader.GetInt64(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt64(4),
            reader.GetInt64(5), reader.IsDBNull(6) ? null : reader.GetInt64(6));
    }

    /// <summary>The player's tickets not yet used nor expired at <paramref name="nowMs"/>.</summary>
    public async Task<long> OpenCountAsync(long playerId, long nowMs, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var count = Database.Command(connection,
            "SELECT COUNT(*) FROM tickets WHERE player_id = @player AND run_id IS NULL AND expires_at > @now");
        count.With("@player", playerId).With("@now", nowMs);
        return await count.ScalarLongAsync(cancel) ?? 0;
    }

    /// <summary>Marks the ticket used by <paramref name="runId"/> inside the run's own transaction; false when a run took it first.</summary>
    internal static async Task<bool> UseAsync(DbConnection connection, DbTransaction transaction, string id, long runId, CancellationToken cancel)
    {
        await using var update = Database.Command(connection, "UPDATE tickets SET run_id = @run WHERE id = @id AND run_id IS NULL", transaction);
        update.With("@run", runId).With("@id", id);
        return await update.ExecuteNonQueryAsync(cancel) == 1;
    }
}
