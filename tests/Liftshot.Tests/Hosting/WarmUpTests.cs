using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Hosting;

public sealed class WarmUpTests
{
    [Fact]
    public async Task A_warm_up_beside_the_game_changes_nothing_the_game_does_and_leaves_no_files()
    {
        var content = ContentHeadStart.Begin();
        var alone = PlayFloor(content);

        var warmUp = Task.Run(() => WarmUp.Floor(content));
        var beside = PlayFloor(content);
        await warmUp;

        Assert.Contains("bullet hit something", alone);
        Assert.Equal(alone, beside);
        Assert.Empty(Directory.GetDirectories(Path.GetTempPath(), "liftshot-warm-up-" + Environment.ProcessId + "-*"));
    }

    /// <summary>The warm-up plays until it has seen what the player's first minute will run, not for a fixed count of frames.</summary>
    [Fact]
    public void The_floor_warm_up_sees_a_hit_a_speed_up_and_the_game_over_screen_well_under_its_cap()
    {
        var report = WarmUp.Floor(ContentHeadStart.Begin());

        Assert.Equal(2, report.Runs.Count);
        Assert.Equal(WarmUp.PlayMilestones, report.Runs[0].Seen);
        Assert.Equal(WarmUp.LossMilestones, report.Runs[1].Seen);
        Assert.All(report.Runs, run => Assert.InRange(run.Frames, 1, WarmUp.FrameCap / 2));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_start_up_without_a_window_hands_the_content_scratch_back_in_a_collection(bool forWindow, bool handsBack)
    {
        var startUp = StartUp.Begin(compilesAtRunTime: false, forWindow);

        Assert.Equal(handsBack, startUp.HandsBackScratch);
    }

    [Fact]
    public async Task A_native_build_runs_no_warm_up_at_all()
    {
        var startUp = StartUp.Begin(compilesAtRunTime: false);

        var before = await startUp.BeforeWindow(GameHost.FirstScene);
        var after = await startUp.AfterSecondFrame();

        Assert.False(startUp.WarmsUp);
        Assert.Empty(before.Runs);
        Assert.Empty(after.Runs);
    }

    [Fact]
    public async Task A_jit_build_warms_the_first_scene_before_the_window_and_a_floor_after_the_second_frame()
    {
        var startUp = StartUp.Begin(compilesAtRunTime: true);

        var before = await startUp.BeforeWindow(GameHost.FirstScene);
        var after = await startUp.AfterSecondFrame();

        Assert.Equal(WarmUp.FirstSceneFrames, Assert.Single(before.Runs).Frames);
        Assert.Equal(2, after.Runs.Count);
    }

    private static List<string> PlayFloor(ContentHeadStart content)
    {
        using var dir = new DataDir();
        var log = new Log(TextWriter.Null, captureLines: true);
        var options = new GameOptions { Headless = true, Scene = "Floor", Seed = 1, DataDir = dir.Path, Autoplay = true };
        using var host = new GameHost(options, new HeadlessBackend(), log, content);
        host.Boot();
        for (var f = 0; f < 1000; f++)
        {
            host.Runtime.Tick(1f / 60f);
        }
        return [.. log.Lines];
    }
}
