using Liftshot.Platform.Storage;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Hosting;

public class KillDuringSavesTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The game flips its music switch every other frame (a save each time) and is killed outright
    /// at a random moment, again and again: the preferences file is always a whole one, keeps what
    /// was there before, and is never set aside; the next game clears what the kill left.
    /// </summary>
    [Fact]
    public void Killing_the_game_in_the_middle_of_its_saves_loses_nothing()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        var prefs = Path.Combine(dir.Path, "prefs.json");
        File.WriteAllText(prefs, "{\"music\": 1, \"sound\": 1, \"kept\": \"from before\"}");
        var script = Path.Combine(dir.Path, "flips.txt");
        File.WriteAllLines(script, Enumerable.Range(1, 20_000).Select(i => (i * 2) + " click 50 44"));
        var random = new Random(9);
        for (var kill = 0; kill < 5; kill++)
        {
            using var game = GameProcess.Start("--headless", "--data-dir", dir.Path, "--input", script, "--seed", "1");
            Assert.True(game.WaitForLine("Loaded scene Titlescreen", Patience), string.Join('\n', game.Errors));
            Thread.Sleep(random.Next(0, 400));
            game.Signal(9);
            Assert.NotNull(game.WaitForExit(Patience));

            var log = new Liftshot.Platform.Log(TextWriter.Null, captureLines: true);
            var store = new PreferencesStore(SaveFolder.Direct(dir.Path, log), log);
            Assert.True(log.Lines.Count == 0, "after kill " + kill + ": " + string.Join(" | ", log.Lines));
            Assert.Equal("from before", store.GetString("kept"));
            Assert.InRange(store.GetInt("music", 9), 0, 1);
        }
        using (SaveFolder.Open(dir.Path, new Liftshot.Platform.Log(TextWriter.Null)))
        {
        }
        Assert.Equal(["flips.txt", "liftshot.lock", "prefs.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
