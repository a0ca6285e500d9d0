using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Liftshot.Server.Storage;

/// <summary>
/// Where the server keeps players and runs: a pool of connections and the dialect that goes
/// with it. Every command is built with parameters, never by pasting values into SQL.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    private Database(DbDataSource source, SqlDialect dialect, string where)
    {
        Source = source;
        Dialect = dialect;
        Where = where;
    }

    public DbDataSource Source { get; }

    public SqlDialect Dialect { get; }

    /// <summary>A description of the store for the start-up log, without any password.</summary>
    public string Where { get; }

    /// <summary>A SQLite file, shared by many connections: written ahead so readers never wait for writers.</summary>
    public static Database OpenSqlite(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        };
        return new Database(SqliteFactory.Instance.CreateDataSource(builder.ToString()), SqlDialect.Sqlite, "SQLite at " + path);
    }

    public static Database OpenPostgres(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        var where = "PostgreSQL database " + builder.Database + " on " + builder.Host + ":" + builder.Port;
        return new Database(NpgsqlDataSource.Create(builder.ConnectionString), SqlDialect.Postgres, where);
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

    public static DbCommand Command(DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    public ValueTask DisposeAsync() => Source.DisposeAsync();
}
