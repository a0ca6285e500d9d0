namespace Liftshot.Bench;

/// <summary>
/// What a player downloads: the bytes of a published build's folder (the executable, its native
/// libraries and whatever ships beside them), beside the goal for a game of this size.
/// </summary>
internal static class SizeBench
{
    private const double GoalMb = 25;

    public static void Run(TextWriter report, string? folder)
    {
        if (folder == null || !Directory.Exists(folder))
        {
            report.WriteLine("size: name a published build's folder (src/Liftshot/bin/Release/net10.0/linux-x64/publish)");
            return;
        }
        var files = new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories)
            .Where(f => !f.Name.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase) && !f.Name.EndsWith(".dbg", StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(f => f.Length)
            .ToList();
        var total = files.Sum(f => f.Length) / (1024.0 * 1024.0);
        report.WriteLine($"published build in {folder} (debug symbols left out): {files.Count} files, {total:F1} MB; largest: {string.Join(", ", files.Take(4).Select(f => $"{f.Name} {f.Length / (1024.0 * 1024.0):F1} MB"))}");
        Verdict.Write(report, "size", total, "MB", GoalMb, "MB", "goal");
    }
}
