using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

internal static class SaveFolderExtensions
{
    /// <summary>Whether the folder was taken, letting it go again at once (for polling who holds it).</summary>
    public static bool CanWriteAndDispose(this SaveFolder folder)
    {
        using (folder)
        {
            return folder.CanWrite;
        }
    }
}
