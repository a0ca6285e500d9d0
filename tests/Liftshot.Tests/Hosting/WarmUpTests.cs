using Liftshot.Content;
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

        var warmUp = WarmUp.Floor(content);
        var beside = PlayFloor(content);
        await warmUp;

        Assert.Contains("bullet hit something", alone);
        Assert.Equal(alone, beside);
        Assert.Empty(Directory.GetDirectories(Path.GetTempPath(), "liftshot-warm-up-" + Environment.ProcessId + "-*"));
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
