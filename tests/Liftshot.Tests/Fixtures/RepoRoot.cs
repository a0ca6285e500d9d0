namespace Liftshot.Tests.Fixtures;

/// <summary>The checkout the tests were built from, for tests that read the game's project files.</summary>
internal static class RepoRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Directory.Packages.props")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the repository's root is not above " + AppContext.BaseDirectory);
    }
}
