using System.Diagnostics;

namespace Liftshot.Bench;

/// <summary>
/// Runs one game (or bare window) process with the start-up probe on and hands back what it
/// printed, so each bench reads only the probe lines it cares about.
/// </summary>
internal static class ProbeRun
{
    public static string[] OutputLines(string program, string args)
    {
        var viaDotnet = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var psi = new ProcessStartInfo(viaDotnet ? "dotnet" : program, viaDotnet ? "\"" + program + "\" " + args : args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.Environment["LIFTSHOT_STARTUP_PROBE"] = "1";
        using var p = Process.Start(psi)!;
        // NOTE: both pipes are drained, or a chatty stderr would stall the child.
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        errors.Wait();
        p.WaitForExit();
        return output.Split('\n');
    }
}
