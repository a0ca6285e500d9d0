using Liftshot.Server.Hosting;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Operations;

/// <summary>
/// "Liftshot.Server backup FILE" and "Liftshot.Server restore FILE", with the same store options
/// as serving (--data-dir DIR, --database CONNECTION or LIFTSHOT_DATABASE). A backup may be taken
/// while servers run: it is one consistent moment of the store. A restore goes into an empty store,
/// with no server running on it, and brings its schema up to date.
/// </summary>
public static class StoreCommands
{
    public const string Usage = "usage: Liftshot.Server backup FILE | restore FILE [--data-dir DIR | --database CONNECTION]";

    public static bool Handles(IReadOnlyList<string> args) => args.Count > 0 && args[0] is "backup" or "restore";

    /// <summary>0 when done, 1 when the store or the file refused, 2 for a bad command line.</summary>
    public static async Task<int> RunAsync(IReadOnlyList<string> args, TextWriter output, TextWriter error, CancellationToken cancel = default)
    {
        if (args.Count < 2 || args[1].StartsWith("--", StringComparison.Ordinal) || ServerArguments.Problem(args) is not null)
        {
            error.WriteLine(ServerArguments.Problem(args) ?? "a backup file is needed");
            error.WriteLine(Usage);
            return 2;
        }
        var file = Path.GetFullPath(args[1]);
        var configuration = new ConfigurationBuilder().AddCommandLine(args.Skip(2).ToArray()).Build();
        await using var db = StoreChoice.Open(configuration);
        try
        {
            var done = args[0] == "backup" ? await BackupAsync(db, file, cancel) : await RestoreAsync(db, file, cancel);
            output.WriteLine(done);
            return 0;
        }
        catch (StoreCommandException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }

    private static async Task<string> BackupAsync(Database db, string file, CancellationToken cancel)
    {
        if (File.Exists(file))
        {
            throw new StoreCommandException(file + " exists already; a backup never overwrites a file");
        }
        if (db.Dialect == SqlDialect.Sqlite)
        {
            await SqliteBackup.BackupAsync(db, file, cancel);
        }
        else
        {
            await PostgresBackup.BackupAsync(db, file, cancel);
        }
        return "Backed up " + db.Where + " to " + file + " (" + new FileInfo(file).Length + " bytes)";
    }

    private static async Task<string> RestoreAsync(Database db, string file, CancellationToken cancel)
    {
        if (!File.Exists(file))
        {
            throw new StoreCommandException(file + " does not exist");
        }
        if (await SchemaProbe.HasSchemaAsync(db, cancel))
        {
            throw new StoreCommandException(db.Where + " holds a store already; restore into an empty one");
        }
        if (db.Dialect == SqlDialect.Sqlite)
        {
            await SqliteBackup.RestoreAsync(db, file, cancel);
        }
        else
        {
            await PostgresBackup.RestoreAsync(db, file, cancel);
        }
        var (from, to) = await Migrator.MigrateAsync(db, cancel);
        return "Restored " + file + " into " + db.Where + " (schema version " + from + " -> " + to + ")";
    }
}

/// <summary>A backup or restore that cannot be done, said in one line.</summary>
public sealed class StoreCommandException(string message) : Exception(message);
