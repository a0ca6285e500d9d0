/*
 * Records a house card as shown, lets the host run to its normal end, and reads the moment back
 * through a new store on the same folder.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Runs;

public class PreferencesAtExitTests
{
    [Fact]
    public void The_moment_of_the_last_house_card_reaches_the_disk_when_the_game_ends()
    {
        using var dir = new DataDir();
        string stored;
        using (var run = new GameRun("GameOver", dir.Path))
        {
            run.Frames(2);
            run.Runtime.Objects.FindFirst<PlayerPrefsApi>()!.AdShown();
            stored = run.Runtime.Services.Get<PreferencesStore>()!.GetString("lastAdShown");
            // Sets the frame limit one past the frames already run, so Run ends almost at once but
            // still goes through the game's own ending.
            run.Host.Options.Frames = run.Runtime.Time.FrameCount + 1;
            run.Host.Run();
        }
        // An empty value would equal another empty value below, so this first makes sure that
        // something was stored.
        Assert.StartsWith("-", stored);
        var reread = PreferencesStore.InFolder(dir.Path, new Liftshot.Platform.Log(TextWriter.Null));
        Assert.Equal(stored, reread.GetString("lastAdShown"));
    }
}
