using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Liftshot.Tests.Hosting;

/// <summary>The real game as a child process (the build beside the tests), to meet what only a process meets: signals, kills, exit codes.</summary>
internal sealed partial class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = new();
    private readonly List<string> errors = new();

    private GameProcess(Process process)
    {
        this.process = process;
    }

    public int Id => process.Id;

    /// <summary>
    /// A test runner started in the background (as a script's "&amp;" does) hands its children
    /// SIGINT ignored, and the runtime leaves an ignored SIGINT ignored: the game is started as
    /// from a terminal, with SIGINT at its default, where env(1) can set it so (env then becomes
    /// the game, keeping its process id).
    /// </summary>
    private static bool FromTerminal { get; } = OperatingSystem.IsLinux() && CanDefaultSignals();

    public string[] Output
    {
        get
        {
            lock (output)
            {
                return output.ToArray();
            }
        }
    }

    public string[] Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToArray();
            }
        }
    }

    public static GameProcess Start(params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Liftshot.dll");
        var info = new ProcessStartInfo(FromTerminal ? "env" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (FromTerminal)
        {
            info.ArgumentList.Add("--default-signal=INT");
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(game);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        var child = new GameProcess(new Process { StartInfo = info });
        child.process.OutputDataReceived += (_, e) => Add(child.output, e.Data);
        child.process.ErrorDataReceived += (_, e) => Add(child.errors, e.Data);
        child.process.Start();
        child.process.BeginOutputReadLine();
        child.process.BeginErrorReadLine();
        return child;
    }

    /// <summary>Waits until the game has written a line starting with <paramref name="prefix"/>.</summary>
    public bool WaitForLine(string prefix, TimeSpan timeout)
    {
        SpinWait.SpinUntil(() => Output.Any(l => l.StartsWith(prefix, StringComparison.Ordinal)) || process.HasExited, timeout);
        if (process.HasExited)
        {
            // The output of a game that has ended may still be on its way to us.
            process.WaitForExit();
        }
        return Output.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(process.Id, signal));

    /// <summary>The exit code, or null when it did not end in time (it is then killed).</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            return null;
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    private static bool CanDefaultSignals()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT", "true"]) { RedirectStandardError = true, UseShellExecute = false })!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static void Add(List<string> lines, string? line)
    {
        if (line != null)
        {
            lock (lines)
            {
                lines.Add(line);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
