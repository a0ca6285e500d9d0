/*
 * Runs the backup and restore commands in process against real stores. The main test has several
 * players posting at once, notes which runs were acknowledged before the backup starts, and looks
 * for exactly those in a second, empty store after the restore. Runs acknowledged later may or may
 * not be in the file, so nothing is asked of them. The other test sets up one obstacle at a time
 * and expects a refusal. EmptyStore supplies the restore target and removes it afterwards.
 */
using System.Collections.Concurrent;
using Liftshot.Server.Operations;
using Liftshot.Server.Storage;
using Liftshot.Server.Tests.Fixtures;
using Npgsql;

namespace Liftshot.Server.Tests.Operations;

/// <summary>
/// A backup taken while players post runs, restored into an empty store, holds every run the
/// server had acknowledged before the backup began, byte for byte, with its player's row.
/// </summary>
public sealed class BackupTests
{
    /// <summary>
    /// Four posters with eight runs each make 32 runs; poster p takes indexes 8p to 8p + 7, so
    /// poster 1 has 8 to 15.
    /// </summary>
    private const int Posters = 4;

    private const int RunsEach = 8;

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_backup_taken_during_load_restores_with_every_acknowledged_run(StoreKind kind)
    {
        // Made before the load starts, so that posting is not slowed by building replays. The
        // parallel query does not promise to keep the order, which is harmless: the seeds 300 to
        // 331 are distinct and the index merely shares the runs out.
        var runs = Enumerable.Range(0, Posters * RunsEach).AsParallel().Select(i => TestRuns.Valid(300 + i)).ToArray();
        await using var server = await TestServerHost.StartAsync(kind, TestRuns.Verifier);
        var players = new List<TestPlayer>();
        for (var p = 0; p < Posters; p++)
        {
            players.Add(await server.SignedInAsync("Poster " + p));
        }
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "store.backup");
        var acknowledged = new ConcurrentBag<(long Id, byte[] Replay, string Player)>();
        var posting = players.Select((player, p) => Task.Run(async () =>
        {
            for (var i = 0; i < RunsEach; i++)
            {
                var answer = await player.PostAsync(runs[p * RunsEach + i]);
                Assert.Equal(201, answer.Status);
                // Recorded after the 201 has come back, so whatever is in the bag has been
                // acknowledged by the server.
                acknowledged.Add((answer.Value!.Id, runs[p * RunsEach + i], player.Name));
            }
        })).ToList();
        // Holds the backup until at least eight runs are in, so the check at the end has something
        // to look for while most of the load is still to come.
        while (acknowledged.Count < Posters * 2)
        {
            await Task.Delay(5);
        }

        // A copy taken before the backup begins; the bag goes on growing, and its later runs carry
        // no promise.
        var before = acknowledged.ToArray();
        var backedUp = await RunAsync(["backup", file, .. server.Store.Args]);
        // Read as soon as the backup returns. A count still below 32 shows that posting was under
        // way throughout, and without that the test would prove nothing about load.
        var during = acknowledged.Count;
        // Also brings out any assertion that failed inside a posting task.
        await Task.WhenAll(posting);

        Assert.True(backedUp.Code == 0, backedUp.Error);
        Assert.True(during < Posters * RunsEach, "the load was over before the backup was done");
        await using var restored = await EmptyStore.CreateAsync(server.Store);
        var restoredCode = await RunAsync(["restore", file, .. restored.Args]);
        Assert.True(restoredCode.Code == 0, restoredCode.Error);
        // Declared after the store, so it is disposed first and the database is closed before its
        // folder or database is removed.
        await using var db = restored.Open();
        foreach (var run in before)
        {
            Assert.Equal(run.Replay, await ReplayAsync(db, run.Id));
            Assert.True(await HasRowAsync(db, run.Player), run.Player + " has no row");
        }
    }

    /// <summary>(command, what is in the way): each is refused in one line with exit code 1, and nothing is overwritten.</summary>
    [Theory]
    [InlineData("backup", "existing file")]
    [InlineData("restore", "no file")]
    [InlineData("restore", "not a store")]
    [InlineData("restore", "target holds a store")]
    public async Task A_backup_or_restore_that_would_lose_something_is_refused(string command, string obstacle)
    {
        using var target = new TempFolder();
        using var files = new TempFolder();
        var file = Path.Combine(files.Path, "store.backup");
        // One file serves two cases: for backup it is something that must not be overwritten, for
        // restore it is input that cannot be read.
        if (obstacle is "existing file" or "not a store")
        {
            await File.WriteAllTextAsync(file, "not a backup");
        }
        // The file here is a genuine backup and the target a migrated store without runs, so the
        // occupied target is the one thing left to refuse. The "no file" case needs no
        // preparation.
        if (obstacle == "target holds a store")
        {
            await using var held = await TestServerHost.StartOnAsync(await TestStore.CreateAsync(StoreKind.Sqlite), TestRuns.Verifier);
            Assert.Equal(0, (await RunAsync(["backup", file, .. held.Store.Args])).Code);
            await using var db = Database.OpenSqlite(Path.Combine(target.Path, Hosting.StoreChoice.FileName));
            await Migrator.MigrateAsync(db, CancellationToken.None);
        }

        var (code, error) = await RunAsync([command, file, "--data-dir", target.Path]);

        Assert.Equal(1, code);
        // Trim drops the final line break, which would otherwise count as a second line.
        Assert.Single(error.Trim().Split('\n'));
        if (obstacle == "existing file")
        {
            Assert.Equal("not a backup", await File.ReadAllTextAsync(file));
        }
    }

    /// <summary>
    /// Hands back the exit code and the error text; what the command prints as normal output is
    /// dropped.
    /// </summary>
    private static async Task<(int Code, string Error)> RunAsync(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = await StoreCommands.RunAsync(args, output, error);
        return (code, error.ToString());
    }

    /// <summary>
    /// Gives null when the run is missing, which then fails the comparison with the posted bytes.
    /// </summary>
    private static async Task<byte[]?> ReplayAsync(Database db, long id)
    {
        await using var connection = await db.OpenAsync(CancellationToken.None);
        await using var select = Database.Command(connection, "SELECT replay FROM runs WHERE id = @id");
        var parameter = select.CreateParameter();
        parameter.ParameterName = "@id";
        parameter.Value = id;
        select.Parameters.Add(parameter);
        return await select.ExecuteScalarAsync() as byte[];
    }

    /// <summary>
    /// True for exactly one row in best under that name; none or several both give false.
    /// </summary>
    private static async Task<bool> HasRowAsync(Database db, string player)
    {
        await using var connection = await db.OpenAsync(CancellationToken.None);
        await using var select = Database.Command(connection, "SELECT COUNT(*) FROM best b JOIN players p ON p.id = b.player_id WHERE p.name = @name");
        var parameter = select.CreateParameter();
        parameter.ParameterName = "@name";
        parameter.Value = player;
        select.Parameters.Add(parameter);
        return Convert.ToInt64(await select.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture) == 1;
    }

    /// <summary>
    /// An empty store to restore into, of the same kind: a fresh SQLite folder, or a fresh
    /// PostgreSQL database (a dump names its schema, so it goes back under the same name).
    /// </summary>
    private sealed class EmptyStore : IAsyncDisposable
    {
        private readonly TempFolder folder = new();
        /// <summary>
        /// Null for SQLite, and so is the database name. Open and Args choose the kind by the one,
        /// DisposeAsync by the other.
        /// </summary>
        private readonly string? connection;
        private readonly string? database;

        private EmptyStore(string? connection, string? database)
        {
            this.connection = connection;
            this.database = database;
        }

        public string[] Args => connection == null ? ["--data-dir", folder.Path] : ["--database", connection];

        public static async Task<EmptyStore> CreateAsync(TestStore like)
        {
            if (like.Kind == StoreKind.Sqlite)
            {
                return new EmptyStore(null, null);
            }
            // The name is 40 lower-case letters, digits and an underscore, so it needs no quoting
            // and fits PostgreSQL's 63-byte limit. CREATE DATABASE takes no parameters, so the
            // name is joined into the text.
            var database = "restore_" + Guid.NewGuid().ToString("N");
            await using (var admin = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresStoreAttribute.Variable)))
            {
                await admin.OpenAsync();
                await using var create = new NpgsqlCommand("CREATE DATABASE " + database, admin);
                await create.ExecuteNonQueryAsync();
            }
            // Relies on Args being the option name followed by the connection string. Only the
            // database is replaced; the other settings carry over.
            var scoped = new NpgsqlConnectionStringBuilder(like.Args[1]) { Database = database }.ConnectionString;
            return new EmptyStore(scoped, database);
        }

        public Database Open() =>
            connection == null ? Database.OpenSqlite(Path.Combine(folder.Path, Hosting.StoreChoice.FileName)) : Database.OpenPostgres(connection);

        public async ValueTask DisposeAsync()
        {
            folder.Dispose();
            if (database == null)
            {
                return;
            }
            // Idle pooled connections would keep the database in use, and PostgreSQL refuses to
            // drop one with sessions open. FORCE ends any that remain.
            NpgsqlConnection.ClearAllPools();
            await using var admin = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresStoreAttribute.Variable));
            await admin.OpenAsync();
            await using var drop = new NpgsqlCommand("DROP DATABASE " + database + " WITH (FORCE)", admin);
            await drop.ExecuteNonQueryAsync();
        }
    }
}
