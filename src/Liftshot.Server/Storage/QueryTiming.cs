using System.Diagnostics;

namespace Liftshot.Server.Storage;

/// <summary>A query's time, handed to the store's observer when the scope that took it ends.</summary>
public readonly struct QueryTiming(Action<string, double>? observe, string query) : IDisposable
{
    private readonly long started = observe == null ? 0 : Stopwatch.GetTimestamp();

    /// <summary>"RunTable.ByHash" for RunTable.ByHashAsync in RunTable.cs.</summary>
    public static string Name(string file, string member)
    {
        var table = Path.GetFileNameWithoutExtension(file.Replace('\\', '/'));
        var name = member.EndsWith("Async", StringComparison.Ordinal) ? member[..^5] : member;
        return table + "." + name;
    }

    public void Dispose() => observe?.Invoke(query, Stopwatch.GetElapsedTime(started).TotalSeconds);
}
