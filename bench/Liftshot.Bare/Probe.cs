/*
 * Prints start-up time and peak resident memory to standard output as "probe" lines, reading the
 * memory from the kernel's own status text for this process.
 */
using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Bare;

/// <summary>The lines the bench reads, in the game's own words.</summary>
internal static class Probe
{
    public static void FirstFrame()
    {
        // Both times are local, so the difference is the process's age, runtime start-up included;
        // call this straight after the first frame is presented.
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine("probe first-frame-ms " + since.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
        Console.WriteLine("probe first-frame-rss-kb " + Kilobytes("VmHWM:").ToString(CultureInfo.InvariantCulture));
        Liftshot.Game.Session.ResidentMemoryMap.Write(Console.Out);
    }

    public static void PeakMemory() =>
        Console.WriteLine("probe peak-rss-kb " + Kilobytes("VmHWM:").ToString(CultureInfo.InvariantCulture));

    /// <summary>A size line of /proc/self/status, in kB (0 where there is none).</summary>
    private static long Kilobytes(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                // "VmHWM:   51200 kB" loses its label, padding and unit, leaving 51200 to parse.
                return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
            }
        }
        return 0;
    }
}
