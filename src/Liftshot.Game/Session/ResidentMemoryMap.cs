using System.Globalization;

namespace Liftshot.Game.Session;

/// <summary>
/// Where the resident memory is, read from /proc/self/smaps and summed by what holds it: the
/// program's own code and data, the program's zero-filled data mapped right after it (a native
/// build's type data, written out at start), raylib, the GL driver, other libraries, the C heap
/// (malloc), anonymous mappings (the managed heap, the GL driver's textures and buffers, large
/// mallocs) and stacks. For the start-up benchmark's accounting of memory at frame 1. Empty where there
/// is no /proc.
/// </summary>
internal static class ResidentMemoryMap
{
    public static void Write(TextWriter output)
    {
        var sums = new SortedDictionary<string, long>(StringComparer.Ordinal);
        var group = "other";
        var programEnds = string.Empty;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (IsMappingLine(line))
                {
                    var range = line[..line.IndexOf(' ')];
                    var dash = range.IndexOf('-');
                    group = GroupOf(line);
                    // The program's .bss follows its last mapping without a name of its own.
                    if (group == "anonymous" && range[..dash] == programEnds)
                    {
                        group = "program-data";
                    }
                    programEnds = group == "program" ? range[(dash + 1)..] : string.Empty;
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    sums[group] = sums.GetValueOrDefault(group) + Kilobytes(line);
                }
            }
        }
        catch (IOException)
        {
            return;
        }
        foreach (var (name, kb) in sums)
        {
            output.WriteLine("probe memory " + name + " " + kb.ToString(CultureInfo.InvariantCulture));
        }
        var gc = GC.GetGCMemoryInfo();
        output.WriteLine("probe memory-managed-committed " + (gc.TotalCommittedBytes / 1024).ToString(CultureInfo.InvariantCulture));
        output.WriteLine("probe memory-managed-heap " + (gc.HeapSizeBytes / 1024).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A mapping's header ("start-end perms offset dev inode [path]"), not one of its "Key: value" lines.</summary>
    private static bool IsMappingLine(string line)
    {
        var space = line.IndexOf(' ');
        return space > 0 && line[space - 1] != ':';
    }

    private static string GroupOf(string line)
    {
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var path = parts.Length == 6 ? parts[5].Trim() : string.Empty;
        var name = Path.GetFileName(path);
        return path switch
        {
            "" => "anonymous",
            "[heap]" => "c-heap",
            "[stack]" => "stacks",
            _ when path.StartsWith('[') => "other",
            _ when path == Environment.ProcessPath => "program",
            _ when name.StartsWith("Liftshot", StringComparison.Ordinal) => "program",
            _ when name.Contains("raylib", StringComparison.Ordinal) => "raylib",
            _ when name.Contains("dri", StringComparison.Ordinal) || name.Contains("LLVM", StringComparison.Ordinal) || name.Contains("gallium", StringComparison.Ordinal) || name.StartsWith("libGL", StringComparison.Ordinal) || name.StartsWith("libglapi", StringComparison.Ordinal) => "gl-driver",
            _ when name.Contains("coreclr", StringComparison.Ordinal) || name.Contains("clrjit", StringComparison.Ordinal) || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal) || name.Contains("hostfxr", StringComparison.Ordinal) || name.Contains("hostpolicy", StringComparison.Ordinal) => "dotnet-runtime",
            _ when path.StartsWith("/memfd:", StringComparison.Ordinal) || path.StartsWith("/dev/", StringComparison.Ordinal) => "anonymous",
            _ => "other-libraries",
        };
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
