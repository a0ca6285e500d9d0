using Npgsql;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>
/// A store of its own for one test: a SQLite file in a temporary folder, or a schema of its
/// own in the test PostgreSQL (dropped at the end), so tests never see each other's rows.
/// </summary>
public sealed class TestStore : IAsyncDisposable
{
    private readonly TempFolder folder = new();
    private readonly string? schema;
    private readonly string? adminConnection;

    private readonly string? connection;

    private TestStore(StoreKind kind, string? connection, string? schema, string? adminConnection)
    {
        Kind = kind;
        this.connection = connection;
        this.schema = schema;
        this.adminConnection = adminConnection;
    }

    public StoreKind Kind { get; }

    /// <summary>The server's command-line options that point it at this store.</summary>
    public string[] Args => connection == null ? ["--data-dir", folder.Path] : ["--database", connection];

    public string DataDir => folder.Path;

    public static async Task<TestStore> CreateAsync(StoreKind kind)
    {
        if (kind == StoreKind.Sqlite)
        {
            return new TestStore(kind, null, null, null);
        }
        var admin = Environment.GetEnvironmentVariable(PostgresStoreAttribute.Variable)!;
        var schema = "test_" + Guid.NewGuid().ToString("N");
        await using (var adminSession = new NpgsqlConnection(admin))
        {
            await adminSession.OpenAsync();
            await using var create = new NpgsqlCommand("CREATE SCHEMA " + schema, adminSession);
            await create.ExecuteNonQueryAsync();
        }
        var scoped = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema }.ConnectionString;
        return new TestStore(kind, scoped, schema, admin);
    }

    public async ValueTask DisposeAsync()
    {
        folder.Dispose();
        if (schema == null)
        {
            return;
        }
        NpgsqlConnection.ClearAllPools();
        await using var session = new NpgsqlConnection(adminConnection);
        await session.OpenAsync();
        await using var drop = new NpgsqlCommand("DROP SCHEMA " + schema + " CASCADE", session);
        await drop.ExecuteNonQueryAsync();
    }
}
