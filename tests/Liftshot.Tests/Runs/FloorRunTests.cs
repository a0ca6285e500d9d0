/*
 * Plays whole headless runs of the floor and judges them by the log, the final summary and the
 * live objects. Runs are left unshot, given one scripted shot or handed to the autoplay bot, with
 * time counted in ticks of a sixtieth of a second. The data folder is declared before the games
 * that use it, so it is removed after they are disposed.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.OneGun;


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
        // A line never logged gives -1, which has to be ruled out first: a leading -1 would still
        // pass the sorted check below.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Subset(run.Summary().ToHashSet(), new HashSet<string> { "scene: GameOver", "text: Floor: 1", "text: Score: 0", "text: A true professional never misses!" });
    }

    [Fact]
    public void A_shot_into_the_wall_at_the_first_second_is_a_miss_that_ends_the_run()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, autoplay: false, "60 SPACE");
        run.Frames(900);
        var lines = run.Log.Lines.ToList();
        var hit = lines.IndexOf("bullet hit something");
        Assert.True(hit >= 0);
        // Skipping to the hit proves the order, as a game over logged before the bullet landed
        // does not count.
        Assert.Contains("GlobalApi game over triggered", lines.Skip(hit));
        Assert.DoesNotContain(lines, l => l.StartsWith("Enemy.GotHit", StringComparison.Ordinal));
        Assert.Equal("GameOver", run.Runtime.Scenes.Current);
    }

    [Fact]
    public void The_autoplay_bot_clears_every_speed_with_one_living_thug_at_a_time()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, autoplay: true);
        var thugs = new List<EnemyV2>();
        var state = run.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!;
        var mostObjects = 0;
        // Ends once the score passes 80 or after 8000 frames, about 133 seconds. Thugs are counted
        // after each tick, so an overlap of a single frame fails.
        for (var frame = 0; frame < 8000 && state.currentScore <= 80; frame++)
        {
            run.Frames(1);
            run.Runtime.Objects.FindAll(thugs);
            Assert.True(thugs.Count(t => !t.dead) <= 1, "two living thugs at frame " + frame);
            mostObjects = Math.Max(mostObjects, run.Runtime.Objects.Count);
        }
        Assert.True(state.currentScore > 75);
        Assert.Equal(new[] { "level 2 speed - 80", "level 3 speed - 100", "level 4 speed - 120", "level 5 speed - 140" }, run.Log.Lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal)));
        Assert.DoesNotContain("GlobalApi game over triggered", run.Log.Lines);
        // A ceiling on the object count over the whole run catches things that pile up instead of
        // being removed.
        Assert.InRange(mostObjects, 1, 200);
    }

    [Fact]
    public void The_music_and_sound_switches_survive_a_restart()
    {
        using var dir = new DataDir();
        // The block disposes this game before the next one opens the folder; a game still running
        // would keep it in use.
        using (var first = new GameRun("Floor", dir.Path))
        {
            first.Frames(2);
            var hub = Hub(first);
            Assert.True(hub.GetMusicEnabled() && hub.GetSfxEnabled());
            // The argument is inverted: true switches music off, as the second run's check shows,
            // and false switches it on again.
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
        // Searches the whole object list, so a second hub left by a scene load would break Single.
        Assert.Single(run.Runtime.Objects.All, o => o.Name == "GlobalApi");
        Assert.Single(run.Runtime.Objects.All, o => o.Name == "Music");
        Assert.True(run.Runtime.Objects.FindActive("Music")!.Get<Liftshot.Platform.Audio.AudioSource>()!.IsPlaying);
    }

    private static GlobalApi Hub(GameRun run) => run.Runtime.Objects.FindActive("GlobalApi")!.Get<GlobalApi>()!;
}
