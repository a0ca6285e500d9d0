using System.Text;

namespace Liftshot.Platform.Storage;

/// <summary>
/// Whole-file writes that a crash, or another program writing beside us, can never leave half
/// done: the bytes go to a temporary file of this write's own beside the target, reach the disk,
/// and are renamed over the target in one step; then the folder itself is synced so the rename
/// survives a power cut. Nothing here throws: a save that fails must never take the game down.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of a temporary file; one left by a crash is removed when the folder is next opened.</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces the file's content with <paramref name="text"/> (UTF-8); false when it could not.</summary>
    public static bool Write(string path, string text) => Write(path, Utf8NoBom.GetBytes(text));

    /// <summary>Replaces the file's content with <paramref name="bytes"/>; false when it could not.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes) => TryWrite(path, bytes, out _);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte})"/>, with what went wrong.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string problem) => TryWrite(path, bytes, ownerOnly: false, out problem);

    /// <summary>
    /// As <see cref="TryWrite(string, ReadOnlySpan{byte}, out string)"/>; with <paramref name="ownerOnly"/>
    /// the file is readable by its user alone (mode 600 on Unix) from before its first byte, so a
    /// secret never sits readable by others, not even in its temporary file.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, bool ownerOnly, out string problem)
    {
        var temp = TempNameFor(path);
        try
        {
            WriteDurably(temp, bytes, ownerOnly);
            File.Move(temp, path, overwrite: true);
            DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path)));
            problem = string.Empty;
            return true;
        }
        catch (Exception e)
        {
            TryDelete(temp);
            problem = e.Message;
            return false;
        }
    }

    /// <summary>"NAME.&lt;32 hex&gt;.tmp": unique to this write, so two writers never share a temporary file.</summary>
    public static string TempNameFor(string path) => path + "." + Guid.NewGuid().ToString("N") + TempSuffix;

    /// <summary>True for a name <see cref="TempNameFor"/> makes, so cleaning up never touches anyone else's file.</summary>
    public static bool IsTempName(string fileName)
    {
        if (!fileName.EndsWith(TempSuffix, StringComparison.Ordinal))
        {
            return false;
        }
        var stem = fileName.AsSpan(0, fileName.Length - TempSuffix.Length);
        var dot = stem.LastIndexOf('.');
        return dot > 0 && stem.Length - dot - 1 == 32 && IsHex(stem[(dot + 1)..]);
    }

    /// <summary>Flushes through the OS cache so the rename never publishes an empty file.</summary>
    private static void WriteDurably(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using var stream = new FileStream(path, options);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static bool IsHex(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
        }
    }
}
