using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Liftshot.Server.Storage;

/// <summary>
/// Where the server keeps players and runs: a pool of connections and the dialect that goes
/// with it. Every command is built with parameters, never by pasting values into SQL.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    private readonly Action<string, double>? observe;

    private Database(DbDataSource source, SqlDialect dialect, string where, Action<string, double>? observe, string connectionString)
    {
        ConnectionString = connectionString;
        Source = source;
        Dialect = dialect;
        Where = where;
        this.observe = observe;
    }

    public DbDataSource Source { get; }

    public SqlDialect Dialect { get; }

    /// <summary>The connection string as given, password and all: for the backup tools only, never for a log.</summary>
    internal string ConnectionString { get; }

    /// <summary>A description of the store for the start-up log, without any password.</summary>
    public string Where { get; }

    /// <summary>A SQLite file, shared by many connections: written ahead so readers never wait for writers.</summary>
    public static Database OpenSqlite(string path, Action<string, double>? observe = null)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        };
        return new Database(SqliteFactory.Instance.CreateDataSource(builder.ToString()), SqlDialect.Sqlite, "SQLite at " + path, observe, builder.ToString());
    }

    public static Database OpenPostgres(string connectionString, Action<string, double>? observe = null)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        var where = "PostgreSQL database " + builder.Database + " on " + builder.Host + ":" + builder.Port;
        return new Database(NpgsqlDataSource.Create(builder.ConnectionString), SqlDialect.Postgres, where, observe, builder.ConnectionString);
    }

    /// <summary>
    /// An open connection. SQLite's waits for a writer instead of failing at once, and in its
    /// write-ahead mode syncs at checkpoints rather than at every commit: the file stays whole
    /// whatever happens, and only the last moments before a power cut could be lost.
    /// </summary>
    public async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = await Source.OpenConnectionAsync(cancel);
        if (Dialect == SqlDialect.Sqlite)
        {
            await using var pragma = Command(connection, "PRAGMA busy_timeout = 30000; PRAGMA foreign_keys = ON; PRAGMA synchronous = NORMAL");
            await pragma.ExecuteNonQueryAsync(cancel);
        }
        return connection;
    }

    /// <summary>
    /// Times a query from here to the end of the caller's scope, named after the table and the
    /// method that asked ("BoardTable.Page"), for the store's figures.
    /// </summary>
    public QueryTiming Time([CallerMemberName] string member = "", [CallerFilePath] string file = "") =>
        new(observe, observe == null ? "" : QueryTiming.Name(file, member));

    public static DbCommand Command(DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    public ValueTask DisposeAsync() => Source.DisposeAsync();
}
