/*
 * Checks how the data folder is chosen and made. Locate is given the platform, the environment
 * value and the base folders as arguments, so its rows give the same answer on any machine, while
 * Resolve is run against real folders inside a TempFolder.
 */
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A blank override counts as none. On Linux the xdg value is used if it is an absolute path,
    /// and otherwise the folder goes under home; elsewhere xdg is ignored.
    /// </summary>
    [Theory]
    [InlineData("/tmp/mine", true, "/data", "/tmp/mine")]
    [InlineData("/tmp/mine", false, null, "/tmp/mine")]
    [InlineData(null, true, "/data", "/data/liftshot")]
    [InlineData(null, true, null, "/home/ann/.local/share/liftshot")]
    [InlineData(null, true, "", "/home/ann/.local/share/liftshot")]
    [InlineData(null, true, "relative/data", "/home/ann/.local/share/liftshot")]
    [InlineData("  ", true, "/data", "/data/liftshot")]
    [InlineData(null, false, "/data", "/appdata/Liftshot")]
    public void Locate_follows_override_then_platform(string? overrideDir, bool isLinux, string? xdg, string expected)
    {
        Assert.Equal(expected, DataFolder.Locate(overrideDir, isLinux, xdg, "/home/ann", "/appdata"));
    }

    [Fact]
    public void Resolve_creates_the_override_folder()
    {
        using var folder = new TempFolder();
        var wanted = Path.Combine(folder.Path, "nested", "data");

        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void Resolve_returns_the_path_even_when_it_cannot_be_created()
    {
        using var folder = new TempFolder();
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the test runs with.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "x");
        var wanted = Path.Combine(blocker, "data");

        Assert.Equal(wanted, DataFolder.Resolve(wanted));
    }
}
