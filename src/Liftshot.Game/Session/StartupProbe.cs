using System.Diagnostics;
using System.Globalization;

namespace Liftshot.Game.Session;

/// <summary>
/// For the start-up benchmark: with LIFTSHOT_STARTUP_PROBE=1 the game reports how long after the
/// process began its first frame was presented and the peak resident memory by then, and its
/// peak resident memory at exit.
/// </summary>
public static class StartupProbe
{
    public static bool Requested => Environment.GetEnvironmentVariable("LIFTSHOT_STARTUP_PROBE") == "1";

    public static void ReportFirstFrame(TextWriter output)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        output.WriteLine("probe first-frame-ms " + since.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
        output.WriteLine("probe first-frame-rss-kb " + PeakResidentKilobytes().ToString(CultureInfo.InvariantCulture));
        ResidentMemoryMap.Write(output);
    }

    public static void ReportPeakMemory(TextWriter output) =>
        output.WriteLine("probe peak-rss-kb " + PeakResidentKilobytes().ToString(CultureInfo.InvariantCulture));

    /// <summary>VmHWM from /proc on Linux; the working-set peak elsewhere.</summary>
    public static long PeakResidentKilobytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var digits = new string(line.Where(char.IsDigit).ToArray());
                    return long.Parse(digits, CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1024;
    }
}
