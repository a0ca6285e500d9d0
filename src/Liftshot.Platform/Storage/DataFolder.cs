namespace Liftshot.Platform.Storage;

/// <summary>
/// Where preferences and scores live: the user's data folder, or the folder given with
/// "--data-dir" so that tests and players can keep separate state.
/// </summary>
public static class DataFolder
{
    private const string LinuxFolderName = "liftshot";
    private const string FolderName = "Liftshot";

    /// <summary>The data folder for this machine, created when missing; never throws.</summary>
    public static string Resolve(string? overrideDir)
    {
        var path = Locate(overrideDir);
        TryCreate(path);
        return path;
    }

    /// <summary>The data folder for this machine (or the override), not touched.</summary>
    public static string Locate(string? overrideDir) =>
        Locate(
            overrideDir,
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>Picks the folder from the given environment facts, so the rule is testable anywhere.</summary>
    internal static string Locate(string? overrideDir, bool isLinux, string? xdgDataHome, string home, string appData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return overrideDir;
        }
        if (!isLinux)
        {
            return Path.Combine(appData, FolderName);
        }
        // A relative XDG_DATA_HOME is invalid and ignored, as the XDG base-directory rules say.
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, LinuxFolderName);
    }

    /// <summary>A folder we cannot create still names where saves will be tried (and fail softly).</summary>
    private static void TryCreate(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception)
        {
        }
    }
}
