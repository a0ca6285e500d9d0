/*
 * Boots whole headless games on a data folder that another game holds, or that cannot be created,
 * and checks that play goes on with settings in memory while the trouble is logged a single time.
 * Scripted clicks on the title's music switch keep changing a setting; the log, the preferences
 * service and the folder are then compared.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Runs;

public class DataFolderRunTests
{
    /// <summary>The title's music switch, in logical screen pixels.</summary>
    private const string MusicSwitch = "click 50 44";

    [Fact]
    public void A_second_game_on_a_folder_keeps_its_settings_in_memory_and_says_so_once()
    {
        using var dir = new DataDir();
        using var first = new GameRun("Titlescreen", dir.Path);
        first.Frames(2);
        first.Runtime.Objects.FindFirst<PlayerPrefsApi>()!.DisableSfx();
        // Waits for the first game's sound setting to reach the disk before the second game opens
        // the folder.
        first.Host.Content.Saves!.Drain(SaveFolder.DrainTimeout);
        // Nine clicks, at frames 20 to 180, are an odd number, so music ends switched off.
        using var second = new GameRun("Titlescreen", dir.Path, script: [.. Enumerable.Range(1, 9).Select(i => (i * 20) + " " + MusicSwitch)]);

        second.Frames(240);
        first.Host.Content.Saves!.Drain(SaveFolder.DrainTimeout);

        Assert.Equal(1, second.Log.Lines.Count(l => l == SaveFolder.InUseLine(Path.GetFullPath(dir.Path))));
        Assert.DoesNotContain(second.Log.Lines, l => l.StartsWith("Could not save", StringComparison.Ordinal));
        var inMemory = second.Runtime.Services.Get<PreferencesStore>()!;
        Assert.Equal((0, 0), (inMemory.GetInt("music", 9), inMemory.GetInt("sound", 9)));
        var onDisk = PreferencesStore.InFolder(dir.Path, new Liftshot.Platform.Log(TextWriter.Null));
        // The fallback 9 tells a missing key from a stored 0: music was never written to disk,
        // sound was.
        Assert.Equal((9, 0), (onDisk.GetInt("music", 9), onDisk.GetInt("sound", 9)));
    }

    [Fact]
    public void An_unusable_data_folder_is_told_once_at_start_and_never_again()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        var blocker = Path.Combine(dir.Path, "blocker");
        // A plain file in the middle of the path makes the folder below it impossible to create.
        File.WriteAllText(blocker, "x");
        var script = Enumerable.Range(1, 29).Select(i => (i * 20) + " " + MusicSwitch).ToArray();
        using var run = new GameRun("Titlescreen", Path.Combine(blocker, "data"), script: script);

        run.Frames(700);
        run.Host.Content.Preferences.Save();

        var about = run.Log.Lines.Where(l => l.Contains(blocker, StringComparison.Ordinal)).ToArray();
        Assert.StartsWith("Data folder " + Path.Combine(blocker, "data") + " cannot be used (", Assert.Single(about));
        Assert.Equal(0, run.Runtime.Services.Get<PreferencesStore>()!.GetInt("music", 9));
    }
}
