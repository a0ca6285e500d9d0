using Liftshot.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Liftshot.Server.Operations;

/// <summary>
/// SQLite: a backup is VACUUM INTO a new file, one read transaction, so it holds every commit up to
/// its moment, the write-ahead log's included (a plain copy of the file would miss those). A
/// restore checks the file is whole and a store, then copies it in with SQLite's backup API.
/// </summary>
internal static class SqliteBackup
{
    public static async Task BackupAsync(Database db, string file, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var vacuum = Database.Command(connection, "VACUUM INTO @file").With("@file", file);
        await vacuum.ExecuteNonQueryAsync(cancel);
    }

    public static async Task RestoreAsync(Database db, string file, CancellationToken cancel)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        await using var from = new SqliteConnection(source);
        await from.OpenAsync(cancel);
        await CheckAsync(from, file, cancel);
        await using var into = (SqliteConnection)await db.OpenAsync(cancel);
        from.BackupDatabase(into);
    }

    private static async Task CheckAsync(SqliteConnection from, string file, CancellationToken cancel)
    {
        try
        {
            await using var check = Database.Command(from, "PRAGMA integrity_check");
            var verdict = await check.ExecuteScalarAsync(cancel) as string;
            await using var version = Database.Command(from, "SELECT MAX(version) FROM schema_version");
            if (verdict != "ok" || await version.ScalarLongAsync(cancel) is null)
            {
                throw new StoreCommandException(file + " is not a whole Liftshot store (" + (verdict ?? "no verdict") + ")");
            }
        }
        catch (SqliteException e)
        {
            throw new StoreCommandException(file + " is not a Liftshot store: " + e.Message);
        }
    }
}
