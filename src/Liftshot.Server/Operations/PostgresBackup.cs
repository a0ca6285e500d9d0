/*
 * Runs PostgreSQL's own command-line tools as child processes against the database that the
 * store's connection string names. Backup and restore differ only in the tool and its arguments;
 * both go through one runner, which passes the connection in PG* environment variables, waits for
 * the exit and turns a failure into a StoreCommandException.
 */
using System.Diagnostics;
using Liftshot.Server.Storage;
using Npgsql;

namespace Liftshot.Server.Operations;

/// <summary>
/// PostgreSQL: pg_dump in its custom format (one snapshot, so one consistent moment while servers
/// go on writing) and pg_restore in one transaction. The connection's password travels in the
/// environment, never on a command line; the schema is the connection's search path when it names one.
/// </summary>
internal static class PostgresBackup
{
    public static Task BackupAsync(Database db, string file, CancellationToken cancel) =>
        RunAsync(db, "pg_dump", ["--format=custom", "--no-owner", "--file=" + file, .. Schema(db)], cancel);

    /// <summary>
    /// The database is named here as well as in PGDATABASE because pg_restore connects only when
    /// given --dbname. The single transaction means a failed restore leaves nothing half done.
    /// </summary>
    public static Task RestoreAsync(Database db, string file, CancellationToken cancel) =>
        RunAsync(db, "pg_restore", ["--no-owner", "--single-transaction", "--exit-on-error", "--dbname=" + Builder(db).Database, file], cancel);

    private static NpgsqlConnectionStringBuilder Builder(Database db) => new(db.ConnectionString);

    /// <summary>
    /// Only the first schema of the search path is dumped: "app, public" gives --schema=app. With
    /// no search path the array is empty and pg_dump takes the whole database.
    /// </summary>
    private static string[] Schema(Database db) =>
        Builder(db).SearchPath is { Length: > 0 } path ? ["--schema=" + path.Split(',')[0].Trim()] : [];

    private static async Task RunAsync(Database db, string tool, string[] arguments, CancellationToken cancel)
    {
        var connection = Builder(db);
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["PGHOST"] = connection.Host;
        start.Environment["PGPORT"] = connection.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        start.Environment["PGUSER"] = connection.Username;
        start.Environment["PGPASSWORD"] = connection.Password;
        start.Environment["PGDATABASE"] = connection.Database;
        using var process = StartOrExplain(start, tool);
        // Both pipes are drained before waiting for the exit, with this read left running
        // meanwhile; a tool that filled an unread pipe would block and never exit.
        var errors = process.StandardError.ReadToEndAsync(cancel);
        await process.StandardOutput.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        if (process.ExitCode != 0)
        {
            throw new StoreCommandException(tool + " failed (exit " + process.ExitCode + "): " + (await errors).Trim());
        }
    }

    private static Process StartOrExplain(ProcessStartInfo start, string tool)
    {
        try
        {
            return Process.Start(start) ?? throw new StoreCommandException(tool + " did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the executable cannot be started, as when it is not
            // on the path.
            throw new StoreCommandException(tool + " was not found; install PostgreSQL's client tools (the same major version as the server)");
        }
    }
}
