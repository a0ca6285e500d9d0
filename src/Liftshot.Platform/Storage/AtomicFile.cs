using System.Text;

namespace Liftshot.Platform.Storage;

/// <summary>
/// Whole-file writes that a crash can never leave half done: the text goes to a temporary file
/// beside the target, reaches the disk, and is then renamed over the target in one step.
/// Nothing here throws: a save that fails must never take the game down.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file; a leftover from a crash is simply overwritten next time.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix given to a file that could not be read, kept for a human to look at.</summary>
    public const string CorruptSuffix = ".corrupt";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces the file's content with <paramref name="text"/>; false when it could not.</summary>
    public static bool Write(string path, string text) => Write(path, Utf8NoBom.GetBytes(text));

    /// <summary>Replaces the file's content with <paramref name="bytes"/>; false when it could not.</summary>
    public static bool Write(string path, byte[] bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            WriteDurably(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception)
        {
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Moves an unreadable file out of the way (to path + ".corrupt"); false when it could not.</summary>
    public static bool SetAside(string path)
    {
        try
        {
            File.Move(path, path + CorruptSuffix, overwrite: true);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Flushes through the OS cache so the rename never publishes an empty file.</summary>
    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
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
