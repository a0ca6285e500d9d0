using System.Runtime.InteropServices;

namespace Liftshot.Platform.Storage;

/// <summary>
/// Who owns a data folder: the first game to take the OS lock on its "liftshot.lock" file. The
/// lock belongs to the open file, so the OS lets go of it however the game ends, a crash or
/// kill -9 included; a lock file left behind by a game that is gone locks nothing.
/// </summary>
internal sealed partial class FolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "liftshot.lock";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream stream;

    private FolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>The lock, or null: with no problem when another game holds it, else with what went wrong.</summary>
    public static FolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        FileStream? stream = null;
        try
        {
            // FileShare.None is the lock itself on Windows, and .NET takes an flock for it on Unix.
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!LockedByUs(stream))
            {
                stream.Dispose();
                return null;
            }
            return new FolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            stream?.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stream?.Dispose();
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Closing the file is what lets go of the lock.</summary>
    public void Dispose() => stream.Dispose();

    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is LinuxWouldBlock or BsdWouldBlock or WindowsSharingViolation or WindowsLockViolation;

    /// <summary>
    /// Takes the flock ourselves on Unix as well, in case the runtime's own was switched off
    /// (DOTNET_SYSTEM_IO_DISABLEFILELOCKING); taking it again on the same file is harmless.
    /// </summary>
    private static bool LockedByUs(FileStream stream)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        try
        {
            var fd = (int)stream.SafeFileHandle.DangerousGetHandle();
            if (FLock(fd, LockExclusive | LockNonBlocking) == 0)
            {
                return true;
            }
            return Marshal.GetLastPInvokeError() is not (LinuxWouldBlock or BsdWouldBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the runtime's own lock is all there is.
            return true;
        }
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FLock(int fd, int operation);
}
