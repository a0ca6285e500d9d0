/*
 * Finds the file behind a native address by scanning the process's memory map line by line until
 * one range holds the address, with PathOf reading and Contains parsing.
 */
using System.Globalization;

namespace Liftshot.Platform.Backends;

/// <summary>Which file a native address of this process was loaded from (Linux: /proc/self/maps).</summary>
internal static class MappedFile
{
    public static string? PathOf(nint address)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (Contains(line, (ulong)address, out var path))
                {
                    return path;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        // Reached when no file-backed range holds the address or the map could not be read;
        // callers get null for both.
        return null;
    }

    /// <summary>A maps line reads "start-end perms offset dev inode path".</summary>
    internal static bool Contains(string line, ulong address, out string? path)
    {
        path = null;
        var dash = line.IndexOf('-');
        var space = line.IndexOf(' ');
        var slash = line.IndexOf('/');
        // The end is exclusive: for "1000-2000", 0x1fff matches and 0x2000 does not. A range
        // without a slash, such as [heap], is refused even when it holds the address.
        if (dash <= 0 || space <= dash || slash < 0
            || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
            || address < start || address >= end)
        {
            return false;
        }
        // Cutting from the first slash keeps spaces inside the path.
        path = line[slash..].TrimEnd();
        return true;
    }
}
