using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class PreferencesStoreTests
{
    private const string SetAsideLine =
        "Preferences file was unreadable; set aside as prefs.json.corrupt and started with defaults";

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
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty_with_one_line(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);
        var log = new Log(TextWriter.Null, captureLines: true);

        var store = PreferencesStore.InFolder(folder.Path, log);

        Assert.False(store.HasKey("music"));
        Assert.Equal(7, store.GetInt("music", 7));
        Assert.Equal([SetAsideLine], log.Lines);
        Assert.Equal(["prefs.json.corrupt"], folder.FileNames());
        Assert.Equal(content, File.ReadAllText(folder.File("prefs.json.corrupt")));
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
        first.SetString("count", "5");
        first.SetString("name", "Zoë \"the\" ace");

        Assert.True(first.Save());
        var second = PreferencesStore.InFolder(folder.Path, log);

        Assert.Equal(1, second.GetInt("music", 9));
        Assert.Equal(0, second.GetInt("sound", 9));
        Assert.Equal("-8586237700854775808", second.GetString("lastAdShown"));
        Assert.Equal("Zoë \"the\" ace", second.GetString("name"));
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
        Assert.False(PreferencesStore.InFolder(folder.Path, log).HasKey("music"));
    }

    [Fact]
    public void Save_leaves_only_the_preferences_file()
    {
        using var folder = new TempFolder();
        var store = PreferencesStore.InFolder(folder.Path, new Log(TextWriter.Null));
        store.SetInt("music", 1);

        Assert.True(store.Save());
        store.SetInt("music", 0);
        Assert.True(store.Save());

        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    [Fact]
    public void A_failed_save_returns_false_and_logs_one_line()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "x");
        var path = Path.Combine(blocker, "prefs.json");
        var log = new Log(TextWriter.Null, captureLines: true);
        var store = new PreferencesStore(path, log);
        store.SetInt("music", 1);

        Assert.False(store.Save());

        Assert.Equal(["Preferences could not be saved to " + path], log.Lines);
        Assert.Equal(1, store.GetInt("music"));
    }
}
