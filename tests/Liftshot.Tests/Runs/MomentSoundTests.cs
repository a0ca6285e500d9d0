/*
 * Reads the audio backend's list of started sounds after headless runs and compares it with what
 * happened in play. The floor tests cover a missed sweep, the bot's kills and the twin-gun floor;
 * the last one covers the jumper. Started grows through the whole run, so a test that needs an
 * earlier moment copies the list first.
 */
using Liftshot.Game.Hub;

namespace Liftshot.Tests.Runs;

/// <summary>Every moment of play is heard: the game booted headless, its sounds read as they start.</summary>
public sealed class MomentSoundTests
{
    [Fact]
    public void An_unshot_sweep_is_heard_missing_at_once_then_the_last_shot_then_the_sting_over_lowered_music()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        var music = run.Runtime.Objects.FindActive(ObjectNames.Music)!.Get<Music>()!.source!;
        // Read before the run lowers the music, so the test can ask for half of whatever the
        // volume was.
        var full = music.Volume;

        run.Frames(1200);

        // The song is left out because the test fixes the exact order of the other sounds, with
        // nothing extra between them.
        var heard = run.Runtime.Audio.Started.Where(n => n != "main song").ToList();
        Assert.Equal(["elevator ding", "miss", "gunshot", "game over"], heard);
        Assert.Equal(full * 0.5f, music.Volume, 5);
    }

    [Fact]
    public void The_bot_hears_each_kill_and_the_speed_up_at_ten()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path, autoplay: true);
        var state = run.Runtime.Objects.FindActive(ObjectNames.GlobalApi)!.Get<GameState>()!;
        // Stops as soon as the score reaches 11, just past the speed-up at ten. The cap keeps a
        // stuck bot from looping for ever; the counts below then fail.
        for (var frame = 0; frame < 4000 && state.currentScore < 11; frame++)
        {
            run.Frames(1);
        }

        var heard = run.Runtime.Audio.Started;
        Assert.Equal(1, heard.Count(n => n == "speedup"));
        // A head shot scores two, so eleven points take at least six kills.
        Assert.True(heard.Count(n => n == "thugdeath") >= 6);
        Assert.DoesNotContain("miss", heard);
    }

    [Fact]
    public void The_twin_gun_floor_hears_its_kills()
    {
        using var dir = new DataDir();
        using var run = new GameRun("ClassicFloor", dir.Path, autoplay: true);

        run.Frames(1500);

        Assert.Contains("classic kill", run.Runtime.Audio.Started);
        Assert.DoesNotContain("thugdeath", run.Runtime.Audio.Started);
    }

    [Fact]
    public void The_jumper_is_heard_jumping_pounding_and_landing_but_not_standing_at_the_start()
    {
        using var run = new JumperRun("30 SPACE", "70 UP", "80 DOWN");

        // Stops before the first press at frame 30, and the copy keeps the sounds of standing
        // still apart from those of the later play.
        run.Frames(29);
        var atStart = run.Runtime.Audio.Started.ToList();
        run.Frames(200);

        Assert.DoesNotContain("land", atStart);
        // The three named sounds must be among those started; others may be there too.
        Assert.Subset(run.Runtime.Audio.Started.ToHashSet(), new HashSet<string> { "jump", "pound", "land" });
    }
}
