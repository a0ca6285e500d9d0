using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void Write_replaces_the_content_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("scores.json");
        File.WriteAllText(path, "old content that is longer than the new");

        Assert.True(AtomicFile.Write(path, "new"));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["scores.json"], folder.FileNames());
    }

    [Fact]
    public void Write_into_a_folder_that_is_a_file_fails_without_throwing()
    {
        using var folder = new TempFolder();
        var notAFolder = folder.File("blocker");
        File.WriteAllText(notAFolder, "x");

        Assert.False(AtomicFile.Write(Path.Combine(notAFolder, "prefs.json"), "{}"));
        Assert.Equal(["blocker"], folder.FileNames());
    }

    [Fact]
    public void SetAside_renames_to_corrupt_over_an_older_one()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "damaged");
        File.WriteAllText(path + ".corrupt", "older damage");

        Assert.True(AtomicFile.SetAside(path));

        Assert.Equal(["prefs.json.corrupt"], folder.FileNames());
        Assert.Equal("damaged", File.ReadAllText(path + ".corrupt"));
    }

    [Fact]
    public void SetAside_of_a_missing_file_fails_without_throwing()
    {
        using var folder = new TempFolder();

        Assert.False(AtomicFile.SetAside(folder.File("nothing.json")));
    }
}
