using Liftshot.Platform.Storage;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Hosting;

/// <summary>
/// Which store the server keeps: PostgreSQL when a connection string is given ("--database" or
/// LIFTSHOT_DATABASE), otherwise a SQLite file in the data folder ("--data-dir", or the user's
/// data folder).
/// </summary>
public static class StoreChoice
{
    public const string DatabaseKey = "database";

    public const string DataDirKey = "data-dir";

    public const string DatabaseVariable = "LIFTSHOT_DATABASE";

    public const string FileName = "liftshot-server.db";

    /// <summary>The store; <paramref name="observe"/> is given each query's name and seconds.</summary>
    public static Database Open(IConfiguration configuration, Action<string, double>? observe = null)
    {
        var connection = configuration[DatabaseKey];
        if (string.IsNullOrWhiteSpace(connection))
        {
            connection = Environment.GetEnvironmentVariable(DatabaseVariable);
        }
        if (!string.IsNullOrWhiteSpace(connection))
        {
            return Database.OpenPostgres(connection, observe);
        }
        var folder = configuration[DataDirKey];
        folder = string.IsNullOrWhiteSpace(folder) ? Path.Combine(DataFolder.Resolve(null), "server") : folder;
        Directory.CreateDirectory(folder);
        return Database.OpenSqlite(Path.Combine(folder, FileName), observe);
    }
}
