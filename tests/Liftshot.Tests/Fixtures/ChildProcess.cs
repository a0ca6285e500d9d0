using System.Diagnostics;

namespace Liftshot.Tests.Fixtures;

/// <summary>A program run to its end, as a shell runs it: the code it exits with, and what it printed where.</summary>
internal static class ChildProcess
{
    public static (int Code, string Out, string Err) Run(string program, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output, err.Result);
    }
}
