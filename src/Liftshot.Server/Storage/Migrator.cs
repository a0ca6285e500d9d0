using System.Data.Common;
using System.Globalization;

namespace Liftshot.Server.Storage;

/// <summary>Brings the schema up to the newest version at start, one step a transaction.</summary>
public static class Migrator
{
    /// <summary>The schema version after every step has run.</summary>
    public static int Latest => Migrations.Steps.Count;

    /// <summary>
    /// The version the store was at before, and the steps it took now. On PostgreSQL the
    /// migration lock is taken before anything is touched, even the version table, so servers
    /// starting together on a fresh database wait for each other instead of racing to create it.
    /// </summary>
    public static async Task<(int From, int To)> MigrateAsync(Database db, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await RunAsync(connection, db.Dialect.SessionLock, cancel);
        try
        {
            return await MigrateLockedAsync(db, connection, cancel);
        }
        finally
        {
            // A pooled connection outlives this call, and with it a session lock: give it back.
            await RunAsync(connection, db.Dialect.SessionUnlock, CancellationToken.None);
        }
    }

    private static async Task<(int From, int To)> MigrateLockedAsync(Database db, DbConnection connection, CancellationToken cancel)
    {
        await RunAsync(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", cancel);
        if (db.Dialect == SqlDialect.Sqlite)
        {
            await RunAsync(connection, "PRAGMA journal_mode = WAL", cancel);
        }
        var (from, reached) = await StepAsync(db, connection, cancel);
        while (reached < Latest)
        {
            (_, reached) = await StepAsync(db, connection, cancel);
        }
        return (from, reached);
    }

    private static async Task RunAsync(DbConnection connection, string? sql, CancellationToken cancel)
    {
        if (sql != null)
        {
            await using var command = Database.Command(connection, sql);
            await command.ExecuteNonQueryAsync(cancel);
        }
    }

    /// <summary>Runs the next step, if any: the version found (read under the lock) and the version reached.</summary>
    private static async Task<(int Found, int Reached)> StepAsync(Database db, DbConnection connection, CancellationToken cancel)
    {
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        if (db.Dialect.MigrationLock is { } lockSql)
        {
            await using var take = Database.Command(connection, lockSql, transaction);
            await take.ExecuteNonQueryAsync(cancel);
        }
        var current = await CurrentAsync(connection, transaction, cancel);
        if (current >= Latest)
        {
            await transaction.CommitAsync(cancel);
            return (current, current);
        }
        await using (var step = Database.Command(connection, db.Dialect.Apply(Migrations.Steps[current]), transaction))
        {
            await step.ExecuteNonQueryAsync(cancel);
        }
        await using (var mark = Database.Command(connection, current == 0 ? "INSERT INTO schema_version (version) VALUES (@v)" : "UPDATE schema_version SET version = @v", transaction))
        {
            await mark.With("@v", current + 1).ExecuteNonQueryAsync(cancel);
        }
        await transaction.CommitAsync(cancel);
        return (current, current + 1);
    }

    private static async Task<int> CurrentAsync(DbConnection connection, DbTransaction? transaction, CancellationToken cancel)
    {
        // MAX over an empty table yields one NULL row, which counts as version 0.
        await using var read = Database.Command(connection, "SELECT MAX(version) FROM schema_version", transaction);
        var value = await read.ExecuteScalarAsync(cancel);
        return value is null or DBNull ? 0 : Convert.ToInt32(value, CultureInfo.InvariantCulture);
    }
}
