using System.Reflection;
using Xunit.Sdk;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>Runs a store test against a fresh SQLite file.</summary>
public sealed class SqliteStoreAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[StoreKind.Sqlite]];
}

/// <summary>
/// Runs a store test against the PostgreSQL named by LIFTSHOT_TEST_POSTGRES (a connection
/// string; bash .ci/run starts one and sets it); skipped, saying why, where there is none.
/// </summary>
public sealed class PostgresStoreAttribute : DataAttribute
{
    public const string Variable = "LIFTSHOT_TEST_POSTGRES";

    public PostgresStoreAttribute()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = "no PostgreSQL: " + Variable + " is not set (bash .ci/run starts one)";
        }
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[StoreKind.Postgres]];
}

public enum StoreKind
{
    Sqlite,
    Postgres,
}

/// <summary>
/// A test run once per store. xunit's console output names a skipped row but not why, so where
/// there is no PostgreSQL the reason goes into the test's name as well.
/// </summary>
public sealed class StoreTheoryAttribute : TheoryAttribute
{
    public StoreTheoryAttribute([System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        if (new PostgresStoreAttribute().Skip is { } why)
        {
            DisplayName = test + " [PostgreSQL half skipped, " + why + "]";
        }
    }
}
