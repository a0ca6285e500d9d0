namespace Liftshot.Bench;

/// <summary>
/// What a player downloads: the bytes of a published build's folder (the executable, its native
/// libraries and whatever ships beside them), beside the goal for a game of this size.
/// </summary>
internal static class SizeBench
{
    /// <summary>25 MB, a million bytes each.</summary>
    private const double GoalMb = 25;

    private const double Mb = 1_000_000;

    private const double Mib = 1024 * 1024;

    public static void Run(Goals goals, string? folder)
    {
        var report = goals.Report;
        if (folder == null || !Directory.Exists(folder))
        {
            goals.Unmeasured("size", "name a published build's folder (src/Liftshot/bin/Release/net10.0/linux-x64/publish)");
            return;
        }
        var files = new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories)
            .Where(f => !f.Name.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase) && !f.Name.EndsWith(".dbg", StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(f => f.Length)
            .ToList();
        var bytes = files.Sum(f => f.Length);
        report.WriteLine($"published build in {folder} (debug symbols left out): {files.Count} files, {bytes / Mb:F1} MB ({bytes / Mib:F1} MiB); largest: {string.Join(", ", files.Take(4).Select(f => $"{f.Name} {f.Length / Mb:F1} MB"))}");
        goals.AtMost("size", bytes / Mb, "MB", GoalMb, $"{files.Count} files, {bytes / Mib:F1} MiB");
    }
}
