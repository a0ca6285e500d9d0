/*
 * Races six migrations, each through its own Database, against one newly created store, and
 * repeats the race on a fresh store in each of eight rounds.
 */
using Liftshot.Server.Storage;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Storage;

/// <summary>Servers started at the same moment on one fresh store: every one comes up, and the schema is made once.</summary>
public sealed class MigrationRaceTests
{
    private const int Servers = 6;

    private const int Rounds = 8;

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Several_servers_migrating_one_fresh_store_at_once_all_start_every_time(StoreKind kind)
    {
        for (var round = 0; round < Rounds; round++)
        {
            await using var store = await TestStore.CreateAsync(kind);
            var databases = Enumerable.Range(0, Servers).Select(_ => Open(store)).ToList();
            try
            {
                // The barrier holds each task until all six have arrived, so the migrations
                // overlap as closely as possible instead of running one after another.
                using var start = new Barrier(Servers);
                var migrations = databases.Select(db => Task.Run(async () =>
                {
                    start.SignalAndWait();
                    return await Migrator.MigrateAsync(db, CancellationToken.None);
                }));

                var reached = await Task.WhenAll(migrations);

                Assert.All(reached, r => Assert.Equal(Migrator.Latest, r.To));
                // Just one migration may report starting from version 0; a second would mean two
                // servers both took the store for empty and both made the schema.
                Assert.Single(reached, r => r.From == 0);
            }
            finally
            {
                foreach (var db in databases)
                {
                    await db.DisposeAsync();
                }
            }
        }
    }

    private static Database Open(TestStore store) =>
        store.Kind == StoreKind.Sqlite ? Database.OpenSqlite(Path.Combine(store.DataDir, "race.db")) : Database.OpenPostgres(store.Args[1]);
}
