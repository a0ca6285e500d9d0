/*
 * Checks that DamagedFiles.SetAside renames a damaged file to its own name plus a time stamp and
 * ".corrupt", and returns that new name, or null if it could not. The moment is passed in, so the
 * tests can spell out the exact names. Setting a file aside also prunes older copies of the same
 * file, and CopiesOf lists those that remain, oldest first.
 */
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class DamagedFilesTests
{
    private static readonly DateTime Moment = new(2024, 12, 24, 18, 30, 5);

    [Fact]
    public void A_damaged_file_is_kept_under_a_name_with_its_moment()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "damaged");

        Assert.Equal("prefs.json.20241224-183005.corrupt", DamagedFiles.SetAside(path, Moment));

        Assert.Equal(["prefs.json.20241224-183005.corrupt"], folder.FileNames());
        Assert.Equal("damaged", File.ReadAllText(folder.File("prefs.json.20241224-183005.corrupt")));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "first");
        // This copy takes the plain stamp, so the next one in the same second has to get the
        // serial "-2".
        DamagedFiles.SetAside(path, Moment);
        File.WriteAllText(path, "second");

        Assert.Equal("prefs.json.20241224-183005-2.corrupt", DamagedFiles.SetAside(path, Moment));

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.json.20241224-183005.corrupt")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.20241224-183005-2.corrupt")));
    }

    [Fact]
    public void Only_the_newest_few_copies_are_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("leaderboard.json");
        // It has no stamp in its name, so pruning must pass it by, as it must the copy of
        // prefs.json below.
        File.WriteAllText(folder.File("leaderboard.json.corrupt"), "older kind of copy, not ours to prune");
        File.WriteAllText(folder.File("prefs.json.20200101-000000.corrupt"), "another file's copy");
        // The minutes stop rising at Kept + 1, so the last two passes share one second and the
        // final copy gets a serial.
        for (var i = 0; i < DamagedFiles.Kept + 3; i++)
        {
            File.WriteAllText(path, "damage " + i);
            // Two in the same second at the end, to see the serial sort after the plain stamp.
            DamagedFiles.SetAside(path, Moment.AddMinutes(Math.Min(i, DamagedFiles.Kept + 1)));
        }

        var kept = DamagedFiles.CopiesOf(path).Select(File.ReadAllText).ToArray();

        // Of Kept + 3 copies, 0, 1 and 2 are pruned. The order matters too: '-' sorts before '.'
        // in ordinal order, so sorting by plain file name would put the "-2" copy ahead of the one
        // made before it.
        Assert.Equal(Enumerable.Range(3, DamagedFiles.Kept).Select(i => "damage " + i), kept);
        Assert.True(File.Exists(folder.File("leaderboard.json.corrupt")));
        Assert.True(File.Exists(folder.File("prefs.json.20200101-000000.corrupt")));
    }

    [Fact]
    public void Setting_aside_a_missing_file_fails_without_throwing()
    {
        using var folder = new TempFolder();

        Assert.Null(DamagedFiles.SetAside(folder.File("nothing.json"), Moment));
        Assert.Empty(folder.FileNames());
    }
}
