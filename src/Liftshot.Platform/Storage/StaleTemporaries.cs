namespace Liftshot.Platform.Storage;

/// <summary>Temporary files of writes that a crash cut short, removed by the folder's next owner before it writes.</summary>
internal static class StaleTemporaries
{
    /// <summary>Only names our writer makes, in the folder and its subfolders; never throws.</summary>
    public static void Remove(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories))
            {
                if (AtomicFile.IsTempName(Path.GetFileName(file)))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed harms nothing: no one ever reads it.
        }
    }
}
