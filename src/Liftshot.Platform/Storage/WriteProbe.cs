namespace Liftshot.Platform.Storage;

/// <summary>Finds out, once, whether a folder can hold our files: created when missing, then a file made and removed in it.</summary>
internal static class WriteProbe
{
    /// <summary>Null when the folder is usable; otherwise what stands in the way, for the one line that says so.</summary>
    public static string? Problem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = AtomicFile.TempNameFor(Path.Combine(folder, "write-probe"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
