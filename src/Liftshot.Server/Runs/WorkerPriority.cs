using System.Runtime.InteropServices;

namespace Liftshot.Server.Runs;

/// <summary>
/// Verifying is batch work and answering requests is not: a verifier thread runs at a lower
/// scheduling priority, so on a busy machine board reads, sign-ins and the store go first and
/// the verifiers take what is left. On Linux a thread has a nice value of its own (the runtime
/// does not map thread priorities there); elsewhere the runtime's own priority serves.
/// </summary>
internal static class WorkerPriority
{
    /// <summary>The nice value of a verifier thread: well below requests, above idle work.</summary>
    public const int Nice = 10;

    public static void Lower()
    {
        if (OperatingSystem.IsLinux())
        {
            // Best effort: a refusal (a sandbox forbidding it, a libc without gettid) leaves the thread as it was.
            try
            {
                _ = setpriority(0, gettid(), Nice);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
        else
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
    }

    [DllImport("libc")]
    private static extern int gettid();

    [DllImport("libc")]
    private static extern int setpriority(int which, int who, int prio);
}
