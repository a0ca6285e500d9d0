using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Liftshot.Platform.Storage;

/// <summary>
/// The one way a stored file is read: only a regular file, and only up to a size, so a FIFO left
/// where a save belongs cannot hold the game up and a link to a device cannot fill its memory.
/// On Linux the path is opened without waiting (a FIFO opens at once that way) and the opened
/// file itself is asked what it is, so nothing can be swapped in between the look and the read.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>The whole file, when it is a regular file of at most <paramref name="most"/> bytes. Never throws.</summary>
    public static FileBytes Read(string path, long most)
    {
        try
        {
            return OperatingSystem.IsLinux() ? ReadOpenedFirst(path, most) : ReadLookedAtFirst(path, most);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileBytes.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return FileBytes.Unopened("could not be opened (" + e.Message + ")");
        }
    }

    /// <summary>The line part for a file larger than the reader takes.</summary>
    public static string TooLargeProblem(long most) => "is larger than " + most + " bytes";

    private static FileBytes ReadOpenedFirst(string path, long most)
    {
        var fd = Native.OpenWithoutWaiting(path);
        if (fd < 0)
        {
            return Native.OpenFailure(path);
        }
        using var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        var (kind, size) = Native.KindAndSize(fd);
        if (kind != FileKind.Regular)
        {
            return FileBytes.Refused(NotRegularProblem(kind));
        }
        return size > most ? FileBytes.Refused(TooLargeProblem(most)) : ReadWhole(handle, size, most);
    }

    /// <summary>Where the file cannot be asked once opened: looked at first (a folder or a device is refused), then read within the bound.</summary>
    private static FileBytes ReadLookedAtFirst(string path, long most)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path))
        {
            return FileBytes.Refused(NotRegularProblem(FileKind.Folder));
        }
        if (!info.Exists)
        {
            return FileBytes.Missing;
        }
        if ((info.Attributes & FileAttributes.Device) != 0)
        {
            return FileBytes.Refused(NotRegularProblem(FileKind.Device));
        }
        if (info.Length > most)
        {
            return FileBytes.Refused(TooLargeProblem(most));
        }
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return ReadWhole(handle, info.Length, most);
    }

    /// <summary>Reads to the end, which may come later than the size said (the file grew): past the bound it is refused all the same.</summary>
    private static FileBytes ReadWhole(SafeFileHandle handle, long size, long most)
    {
        var buffer = new byte[(int)Math.Min(Math.Max(size, 256), most + 1)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > most)
                {
                    return FileBytes.Refused(TooLargeProblem(most));
                }
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, most + 1));
            }
            var n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (n == 0)
            {
                return FileBytes.Of(filled == buffer.Length ? buffer : buffer[..filled]);
            }
            filled += n;
        }
    }

    internal static string NotRegularProblem(FileKind kind) => kind switch
    {
        FileKind.Fifo => "is a FIFO, not a regular file",
        FileKind.Device => "is a device, not a regular file",
        FileKind.Folder => "is a folder, not a regular file",
        FileKind.Socket => "is a socket, not a regular file",
        _ => "is not a regular file",
    };

    internal enum FileKind
    {
        Regular,
        Folder,
        Fifo,
        Device,
        Socket,
        Other,
    }

    /// <summary>The few C library calls the Linux path needs; statx's layout is the same on every Linux architecture.</summary>
    private static partial class Native
    {
        private const int ReadOnlyNoWaitCloseOnExec = 0x800 | 0x80000;
        private const int EmptyPath = 0x1000;
        private const uint TypeAndSize = 0x1 | 0x200;
        private const int ModeOffset = 28;
        private const int SizeOffset = 40;
        private const int NoEntry = 2;
        private const int NotFolder = 20;

        public static int OpenWithoutWaiting(string path) => Open(path, ReadOnlyNoWaitCloseOnExec);

        public static FileBytes OpenFailure(string path)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno switch
            {
                NoEntry => FileBytes.Missing,
                // A file stands where a folder of the path belongs ("online" as a file): not a fresh start, and said so.
                NotFolder => FileBytes.Unopened("could not be opened (a folder on its path is a file)"),
                _ => FileBytes.Unopened("could not be opened (" + Marshal.GetPInvokeErrorMessage(errno) + ")"),
            };
        }

        public static (FileKind Kind, long Size) KindAndSize(int fd)
        {
            Span<byte> stat = stackalloc byte[256];
            if (StatX(fd, string.Empty, EmptyPath, TypeAndSize, ref MemoryMarshal.GetReference(stat)) != 0)
            {
                throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            }
            var mode = BitConverter.ToUInt16(stat[ModeOffset..]) & 0xF000;
            var kind = mode switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Folder,
                0x1000 => FileKind.Fifo,
                0x2000 or 0x6000 => FileKind.Device,
                0xC000 => FileKind.Socket,
                _ => FileKind.Other,
            };
            return (kind, (long)BitConverter.ToUInt64(stat[SizeOffset..]));
        }

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatX(int dirfd, string path, int flags, uint mask, ref byte buffer);
    }
}
