using System.Globalization;

namespace Liftshot.Platform.Storage;

/// <summary>
/// Damaged files kept for a human to look at: each under its own name with the moment it was set
/// aside ("prefs.json.20241224-183005.corrupt"), and only the newest few, so a file that keeps
/// breaking cannot fill the disk and an earlier copy is never overwritten by a later one.
/// </summary>
public static class DamagedFiles
{
    /// <summary>Suffix of a set-aside copy.</summary>
    public const string Suffix = ".corrupt";

    /// <summary>How many set-aside copies of one file are kept.</summary>
    public const int Kept = 5;

    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Moves the file aside; the new file name, or null when it could not be moved. Never throws.</summary>
    public static string? SetAside(string path, DateTime moment)
    {
        try
        {
            var target = FreeName(path, moment);
            File.Move(path, target, overwrite: false);
            Prune(path);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The set-aside copies of the file at <paramref name="path"/>, oldest first.</summary>
    public static string[] CopiesOf(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return [];
        }
        var copies = Directory.GetFiles(folder, Path.GetFileName(path) + ".*" + Suffix)
            .Where(c => IsCopyName(Path.GetFileName(path), Path.GetFileName(c)))
            .ToArray();
        // The stamp sorts by time; a same-second copy's "-N" sorts after the plain one.
        Array.Sort(copies, CompareCopies);
        return copies;
    }

    private static string FreeName(string path, DateTime moment)
    {
        var stem = path + "." + moment.ToString(StampFormat, CultureInfo.InvariantCulture);
        var candidate = stem + Suffix;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + Suffix;
        }
        return candidate;
    }

    private static void Prune(string path)
    {
        var copies = CopiesOf(path);
        for (var i = 0; i < copies.Length - Kept; i++)
        {
            File.Delete(copies[i]);
        }
    }

    /// <summary>"NAME.yyyyMMdd-HHmmss.corrupt" or "NAME.yyyyMMdd-HHmmss-N.corrupt"; nothing else is ours to prune.</summary>
    private static bool IsCopyName(string name, string candidate)
    {
        var middle = candidate.AsSpan(name.Length + 1, candidate.Length - name.Length - 1 - Suffix.Length);
        if (middle.Length < StampFormat.Length || !IsStamp(middle[..StampFormat.Length]))
        {
            return false;
        }
        var rest = middle[StampFormat.Length..];
        return rest.Length == 0 || (rest.Length > 1 && rest[0] == '-' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }

    private static bool IsStamp(ReadOnlySpan<char> text) =>
        DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private static int CompareCopies(string a, string b)
    {
        var byStamp = string.CompareOrdinal(StampOf(a), StampOf(b));
        return byStamp != 0 ? byStamp : SerialOf(a).CompareTo(SerialOf(b));
    }

    private static string StampOf(string copy)
    {
        var name = Path.GetFileName(copy.AsSpan());
        var dot = name[..^Suffix.Length].LastIndexOf('.');
        return name.Slice(dot + 1, StampFormat.Length).ToString();
    }

    private static int SerialOf(string copy)
    {
        var name = Path.GetFileName(copy.AsSpan())[..^Suffix.Length];
        var dot = name.LastIndexOf('.');
        var rest = name[(dot + 1 + StampFormat.Length)..];
        return rest.Length > 1 && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 1;
    }
}
