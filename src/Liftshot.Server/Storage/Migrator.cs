/*
 * Compares the number in schema_version with the count of Migrations.Steps and applies the missing
 * steps in order. MigrateAsync prepares the version table and the journal mode, then calls
 * StepAsync until the latest version is reached. Each step commits together with its new version
 * number, so a failure leaves the store at the last completed step and the next start resumes
 * there.
 */
using System.Data.Common;
using System.Globalization;

namespace Liftshot.Server.Storage;

/// <summary>Brings the schema up to the newest version at start, one step a transaction.</summary>
public static class Migrator
{
    /// <summary>The schema version after every step has run.</summary>
    public static int Latest => Migrations.Steps.Count;

    /// <summary>The version the store was at before, and the steps it took now.</summary>
    public static async Task<(int From, int To)> MigrateAsync(Database db, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using (var create = Database.Command(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)"))
        {
            await create.ExecuteNonQueryAsync(cancel);
        }
        // This has to run before StepAsync opens a transaction, because SQLite cannot switch to
        // WAL inside one.
        if (db.Dialect == SqlDialect.Sqlite)
        {
            await using var wal = Database.Command(connection, "PRAGMA journal_mode = WAL");
            await wal.ExecuteNonQueryAsync(cancel);
        }
        var from = await CurrentAsync(connection, null, cancel);
        int reached;
        // The body runs at least once, even on a current store. With one step, a new store gives
        // (0, 1) and a migrated one (1, 1).
        do
        {
            reached = await StepAsync(db, connection, cancel);
        }
        while (reached < Latest);
        return (from, reached);
    }

    /// <summary>Runs the next step, if any, and says the version reached.</summary>
    private static async Task<int> StepAsync(Database db, DbConnection connection, CancellationToken cancel)
    {
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        if (db.Dialect.MigrationLock is { } lockSql)
        {
            await using var take = Database.Command(connection, lockSql, transaction);
            await take.ExecuteNonQueryAsync(cancel);
        }
        // The version is read again under the lock, since another server may have taken this step
        // after the read in MigrateAsync.
        var current = await CurrentAsync(connection, transaction, cancel);
        if (current >= Latest)
        {
            await transaction.CommitAsync(cancel);
            return current;
        }
        await using (var step = Database.Command(connection, db.Dialect.Apply(Migrations.Steps[current]), transaction))
        {
            await step.ExecuteNonQueryAsync(cancel);
        }
        // Version 0 means the table has no row yet, so the first step inserts it and later ones
        // update it: current 0 runs Steps[0] and records 1.
        await using (var mark = Database.Command(connection, current == 0 ? "INSERT INTO schema_version (version) VALUES (@v)" : "UPDATE schema_version SET version = @v", transaction))
        {
            await mark.With("@v", current + 1).ExecuteNonQueryAsync(cancel);
        }
        await transaction.CommitAsync(cancel);
        return current + 1;
    }

    private static async Task<int> CurrentAsync(DbConnection connection, DbTransaction? transaction, CancellationToken cancel)
    {
        // MAX over an empty table yields one NULL row, which counts as version 0.
        await using var read = Database.Command(connection, "SELECT MAX(version) FROM schema_version", transaction);
        var value = await read.ExecuteScalarAsync(cancel);
        return value is null or DBNull ? 0 : Convert.ToInt32(value, CultureInfo.InvariantCulture);
    }
}
