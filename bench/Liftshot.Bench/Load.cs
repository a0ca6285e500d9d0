namespace Liftshot.Bench;

/// <summary>The machine's load average over the last minute, as /proc tells it ("?" where it cannot).</summary>
internal static class Load
{
    public static string Average()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
    }
}
