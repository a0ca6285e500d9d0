using Liftshot.Platform.Storage;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Hosting;

public class StopSignalTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A house card shown on the way from the game-over screen to the title keeps its moment in memory only; a signal must
    /// end the game as its close button does, so that moment reaches the disk and the exit is 0.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public void A_stop_signal_saves_and_exits_cleanly(int signal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        var clock = new SystemClock();
        var fiveMinutesAgo = AdTimeFormat.EncodeText(clock.LocalNowTicks - (5 * TimeSpan.TicksPerMinute), clock);
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{\"music\": 1, \"sound\": 1, \"lastAdShown\": \"" + fiveMinutesAgo + "\"}");
        var input = Path.Combine(dir.Path, "leave.txt");
        File.WriteAllText(input, "20 ESCAPE\n");
        using var game = GameProcess.Start("--headless", "--scene", "GameOver", "--data-dir", dir.Path, "--seed", "1", "--input", input);
        Assert.True(game.WaitForLine("Loaded scene Titlescreen", Patience), string.Join('\n', game.Errors));
        Thread.Sleep(500);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Contains("scene: Titlescreen", game.Output);
        Assert.DoesNotContain(game.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        var stored = new PreferencesStore(SaveFolder.Direct(dir.Path, new Liftshot.Platform.Log(TextWriter.Null)), new Liftshot.Platform.Log(TextWriter.Null));
        Assert.True(AdTimeFormat.TryDecodeToLocalTicks(stored.GetString("lastAdShown"), clock, out var shown));
        Assert.InRange(clock.LocalNowTicks - shown, 0, TimeSpan.TicksPerMinute);
    }
}
