/*
 * Lets the table classes bind parameters in a chain and read a single number from a command.
 */
using System.Data.Common;

namespace Liftshot.Server.Storage;

/// <summary>Parameters by name, the one way a value reaches a query.</summary>
internal static class CommandExtensions
{
    public static DbCommand With(this DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
        return command;
    }

    /// <summary>
    /// Null covers both no row and SQL NULL; RunTable's insert relies on the former to notice a
    /// hash conflict.
    /// </summary>
    public static async Task<long?> ScalarLongAsync(this DbCommand command, CancellationToken cancel)
    {
        var value = await command.ExecuteScalarAsync(cancel);
        return value is null or DBNull ? null : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
