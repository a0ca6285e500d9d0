/*
 * Looks for the schema_version table in the database's own catalogue, so an empty database answers
 * false where querying the table itself would fail.
 */
using Liftshot.Server.Storage;

namespace Liftshot.Server.Operations;

/// <summary>Whether a store has been made already: its version table is there.</summary>
internal static class SchemaProbe
{
    public static async Task<bool> HasSchemaAsync(Database db, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        // current_schema() keeps a store in another schema of the same PostgreSQL database from
        // counting.
        var sql = db.Dialect == SqlDialect.Sqlite
            ? "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = 'schema_version'"
            : "SELECT COUNT(*) FROM information_schema.tables WHERE table_name = 'schema_version' AND table_schema = current_schema()";
        await using var probe = Database.Command(connection, sql);
        return await probe.ScalarLongAsync(cancel) > 0;
    }
}
