using System.Runtime.InteropServices;

namespace Liftshot.Platform.Storage;

/// <summary>
/// Syncs a folder's own entry list to the disk, so a file just renamed into it is still there
/// after a power cut. Only POSIX systems can (and need to) do this; elsewhere it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    /// <summary>Best effort: a folder that cannot be opened or synced is left to the OS.</summary>
    public static void Sync(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return;
        }
        try
        {
            var fd = Open(folder, ReadOnly);
            if (fd < 0)
            {
                return;
            }
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's usual name keeps the rename in its cache a little longer.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
