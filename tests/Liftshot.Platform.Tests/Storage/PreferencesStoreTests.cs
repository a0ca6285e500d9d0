/*
 * Exercises the preferences store against real files in a temporary folder. Setters change memory
 * only, and Save writes prefs.json, so most tests set, save and then look at the file or open a
 * second store on the folder. A file that was read but makes no sense is renamed and the store may
 * save anew, whereas one that could not be opened, or a folder that cannot be used, leaves the
 * store in memory with Save returning false. Log lines are compared exactly, since each such
 * problem should be told once.
 */
using System.Text.RegularExpressions;
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed partial class PreferencesStoreTests
{

    /// <summary>
    /// Only an object whose values are whole numbers in int range or valid strings is accepted:
    /// 1.5, 99999999999 (above 2147483647), true, null and a nested object all count as damage. The
    /// surrogate cases are legal JSON escapes that do not form valid text. In the last one music is
    /// a good 1, yet it is dropped too, because one bad pair condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"music\": 1")]
    [InlineData("not json at all")]
    [InlineData("[1, 0]")]
    [InlineData("{\"music\": 1.5}")]
    [InlineData("{\"music\": 99999999999}")]
    [InlineData("{\"music\": true}")]
    [InlineData("{\"music\": null}")]
    [InlineData("{\"music\": {\"on\": 1}}")]
    [InlineData("{\"music\": \"\\ud800\"}")]
    [InlineData("{\"lastAdShown\": \"\\udc00x\"}")]
    [InlineData("{\"\\ud800\": 1}")]
    [InlineData("{\"music\": 1, \"\\udc00x\": \"\\ud800\"}")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty_with_one_line(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);
        var log = new Log(TextWriter.Null, captureLines: true);

        var store = PreferencesStore.InFolder(folder.Path, log);

        Assert.False(store.HasKey("music"));
        Assert.Equal(7, store.GetInt("music", 7));
        var copy = Assert.Single(folder.FileNames());
        Assert.Matches(CopyName(), copy);
        Assert.Equal(["Preferences file was unreadable; set aside as " + copy + " and started with defaults"], log.Lines);
        Assert.Equal(content, File.ReadAllText(folder.File(copy)));
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first()
    {
        using var folder = new TempFolder();
        var log = new Log(TextWriter.Null, captureLines: true);
        File.WriteAllText(folder.File("prefs.json"), "first damage");
        // Opening the store is enough to move the damaged file away, which frees the name for the
        // second one.
        PreferencesStore.InFolder(folder.Path, log);
        File.WriteAllText(folder.File("prefs.json"), "second damage");

        PreferencesStore.InFolder(folder.Path, log);

        var copies = folder.FileNames();
        Assert.Equal(2, copies.Length);
        Assert.All(copies, c => Assert.Matches(CopyName(), c));
        // Sorted by content because names do not give the order of arrival: a copy with a number
        // sorts before the same name without one, as a hyphen comes before a full stop.
        Assert.Equal(["first damage", "second damage"], copies.Select(c => File.ReadAllText(folder.File(c))).Order());
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_in_place_and_never_overwritten()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "{\"music\": 0}");
        var log = new Log(TextWriter.Null, captureLines: true);
        var denied = SaveFolder.Direct(folder.Path, log);
        // Has to be replaced before the store is built, since the store reads its file on
        // construction.
        denied.ReadFile = (path, _) => throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");

        var store = new PreferencesStore(denied, log);
        store.SetInt("music", 1);
        var saved = store.Save();

        Assert.False(saved);
        Assert.Equal(1, store.GetInt("music"));
        Assert.Equal(["prefs.json"], folder.FileNames());
        // The 1 set above is visible in memory, while the file still holds the 0 that could not be
        // read.
        Assert.Equal("{\"music\": 0}", File.ReadAllText(folder.File("prefs.json")));
        Assert.Equal(
            ["Preferences file could not be opened (Access to the path '" + folder.File("prefs.json") + "' is denied.); left in place, and this session's settings are kept in memory only"],
            log.Lines);
    }

    [Fact]
    public void Saved_values_come_back_in_a_new_store_with_their_kinds()
    {
        using var folder = new TempFolder();
        var log = new Log(TextWriter.Null, captureLines: true);
        var first = PreferencesStore.InFolder(folder.Path, log);
        first.SetInt("music", 1);
        first.SetInt("sound", 0);
        first.SetString("lastAdShown", "-8586237700854775808");
        // Text that looks like a number, to show that the kind is saved along with the value.
        first.SetString("count", "5");
        first.SetString("name", "Zoë \"the\" ace");

        Assert.True(first.Save());
        var second = PreferencesStore.InFolder(folder.Path, log);

        // The fallback 9 differs from both stored numbers, so a lost key cannot pass for a saved
        // one.
        Assert.Equal(1, second.GetInt("music", 9));
        Assert.Equal(0, second.GetInt("sound", 9));
        Assert.Equal("-8586237700854775808", second.GetString("lastAdShown"));
        Assert.Equal("Zoë \"the\" ace", second.GetString("name"));
        // Kinds are not converted: asking for text as a number gives the fallback, and asking for
        // a number as text gives an empty string.
        Assert.Equal(9, second.GetInt("count", 9));
        Assert.Equal("5", second.GetString("count"));
        Assert.Equal("", second.GetString("music"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Values_not_saved_are_not_on_disk_but_are_read_back_at_once()
    {
        using var folder = new TempFolder();
        var log = new Log(TextWriter.Null, captureLines: true);
        var store = PreferencesStore.InFolder(folder.Path, log);

        store.SetInt("music", 1);

        Assert.Equal(1, store.GetInt("music"));
        Assert.Empty(folder.FileNames());
        // A second store sees only what is on disk, so the unsaved key is unknown to it.
        Assert.False(PreferencesStore.InFolder(folder.Path, log).HasKey("music"));
    }

    [Fact]
    public void Save_leaves_only_the_preferences_file()
    {
        using var folder = new TempFolder();
        var store = PreferencesStore.InFolder(folder.Path, new Log(TextWriter.Null));
        store.SetInt("music", 1);

        Assert.True(store.Save());
        // The second save replaces an existing file, a step that could leave a temporary or backup
        // file behind.
        store.SetInt("music", 0);
        Assert.True(store.Save());

        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    [Fact]
    public void An_unusable_folder_is_told_once_at_start_and_the_store_keeps_to_memory()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "x");
        var log = new Log(TextWriter.Null, captureLines: true);
        // The folder would lie beneath a regular file, so it cannot be created.
        var store = PreferencesStore.InFolder(Path.Combine(blocker, "data"), log);
        var atStart = log.Lines.ToArray();

        store.SetInt("music", 1);
        // Many saves in a row, as in a long session: each returns false and none adds to the line
        // logged at the start.
        var saves = Enumerable.Range(0, 40).Select(_ => store.Save()).ToArray();

        var line = Assert.Single(atStart);
        Assert.StartsWith("Data folder " + Path.Combine(blocker, "data") + " cannot be used (", line);
        Assert.EndsWith("); this session's settings and scores are kept in memory only", line);
        Assert.All(saves, Assert.False);
        Assert.Equal(atStart, log.Lines);
        Assert.Equal(1, store.GetInt("music"));
        Assert.Equal(["blocker"], folder.FileNames());
    }

    [Fact]
    public void A_save_keeps_the_keys_in_the_order_they_were_first_stored()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "{\"sound\": 1, \"music\": 0}");
        var store = PreferencesStore.InFolder(folder.Path, new Log(TextWriter.Null));

        store.SetString("lastAdShown", "-8586237700854775808");
        // Setting a key that is already there changes its value but not its place, so sound stays
        // first and the new key goes last.
        store.SetInt("sound", 0);
        Assert.True(store.Save());

        Assert.Equal(
            "{\n  \"sound\": 0,\n  \"music\": 0,\n  \"lastAdShown\": \"-8586237700854775808\"\n}",
            File.ReadAllText(folder.File("prefs.json")).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The optional number before the ending leaves room for two copies set aside within the same
    /// second, whose time stamps would be equal.
    /// </summary>
    [GeneratedRegex(@"^prefs\.json\.\d{8}-\d{6}(-\d+)?\.corrupt$")]
    private static partial Regex CopyName();
}
