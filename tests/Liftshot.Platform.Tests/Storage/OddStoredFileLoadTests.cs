using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

/// <summary>
/// A FIFO, a link to a device or a huge file where the preferences belong: said in one line, moved
/// aside (a FIFO or a link holds nothing to lose, a huge file is kept whole under its new name) and
/// the game saves anew in its place. A folder cannot be moved aside and is left alone.
/// </summary>
public sealed class OddStoredFileLoadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [LinuxTheory]
    [InlineData("fifo", "Preferences file is a FIFO, not a regular file; set aside as ")]
    [InlineData("zero", "Preferences file is a device, not a regular file; set aside as ")]
    [InlineData("large", "Preferences file is larger than 16777216 bytes; set aside as ")]
    public void An_odd_file_is_set_aside_in_one_line_and_saved_anew(string kind, string line)
    {
        using var folder = new TempFolder();
        OddStoredFiles.Make(kind, folder.File(PreferencesStore.FileName));
        var log = new Log(TextWriter.Null, captureLines: true);
        using var saves = SaveFolder.Open(folder.Path, log);

        var store = OddStoredFiles.Within(() => new PreferencesStore(saves, log));
        store.SetInt("music", 0);

        Assert.True(store.Save());
        Assert.True(saves.Drain(Patience));
        var aside = Assert.Single(log.Lines);
        Assert.StartsWith(line, aside);
        Assert.EndsWith(" and started with defaults", aside);
        Assert.Single(DamagedFiles.CopiesOf(folder.File(PreferencesStore.FileName)));
        Assert.Contains("\"music\": 0", File.ReadAllText(folder.File(PreferencesStore.FileName)));
    }

    [LinuxFact]
    public void A_folder_where_a_file_belongs_is_left_alone_and_nothing_is_written_over_it()
    {
        using var folder = new TempFolder();
        OddStoredFiles.Make("folder", folder.File(PreferencesStore.FileName));
        var log = new Log(TextWriter.Null, captureLines: true);
        using var saves = SaveFolder.Open(folder.Path, log);

        var store = new PreferencesStore(saves, log);

        Assert.False(store.Save());
        Assert.Equal(
            ["Preferences file is a folder, not a regular file and could not be set aside; left in place, and this session's settings are kept in memory only"],
            log.Lines);
        Assert.True(Directory.Exists(folder.File(PreferencesStore.FileName)));
    }
}
