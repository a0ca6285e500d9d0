namespace Liftshot.Tests.Runs;

public class FloorRunTests
{
    [Fact]
    public void An_unshot_sweep_plays_the_whole_game_over_and_shows_the_screen()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        run.Frames(1200);
        var order = run.FirstIndexes("GlobalApi game over triggered", "GameState SetGameOverReason", "GameState TriggerGameOverSequence", "Loaded scene GameOver");
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Subset(run.Summary().ToHashSet(), new HashSet<string> { "scene: GameOver", "text: Floor: 1", "text: Score: 0", "text: A true professional never misses!" });
    }

    [Fact]
    public void The_music_and_sound_switches_survive_a_restart()
    {
        using var dir = new DataDir();
        using (var first = new GameRun("Floor", dir.Path))
        {
            first.Frames(2);
            var hub = Hub(first);
            Assert.True(hub.GetMusicEnabled() && hub.GetSfxEnabled());
            hub.SetMusic(true);
            hub.SetSfx(true);
        }
        using (var second = new GameRun("Floor", dir.Path))
        {
            second.Frames(2);
            var hub = Hub(second);
            Assert.False(hub.GetMusicEnabled() || hub.GetSfxEnabled());
            hub.SetMusic(false);
        }
        using var third = new GameRun("Floor", dir.Path);
        third.Frames(2);
        Assert.True(Hub(third).GetMusicEnabled());
        Assert.False(Hub(third).GetSfxEnabled());
    }

    [Fact]
    public void The_hub_is_made_once_and_kept_through_every_scene()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        run.Frames(1);
        run.Runtime.Scenes.LoadNow("Floor");
        run.Runtime.Scenes.LoadNow("GameOver");
        run.Runtime.Scenes.LoadNow("Floor");
        run.Frames(2);
        Assert.Single(run.Runtime.Objects.All, o => o.Name == "GlobalApi");
        Assert.Single(run.Runtime.Objects.All, o => o.Name == "Music");
        Assert.True(run.Runtime.Objects.FindActive("Music")!.Get<Liftshot.Platform.Audio.AudioSource>()!.IsPlaying);
    }

    private static Liftshot.Core.GlobalApi Hub(GameRun run) => run.Runtime.Objects.FindActive("GlobalApi")!.Get<Liftshot.Core.GlobalApi>()!;
}
