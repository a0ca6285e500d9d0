using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Hosting;

/// <summary>The host tells the start-up when the first and when the second frame are shown, once each and in that order.</summary>
public sealed class FramesShownTests
{
    [Fact]
    public void The_first_and_the_second_frame_are_each_told_once_after_they_are_shown()
    {
        using var dir = new DataDir();
        var options = new GameOptions { Headless = true, Scene = "Floor", Seed = 1, DataDir = dir.Path, Frames = 5 };
        using var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null));
        var told = new List<string>();
        host.FirstFrameShown = () => told.Add("first at " + host.Runtime.Time.FrameCount);
        host.SecondFrameShown = () => told.Add("second at " + host.Runtime.Time.FrameCount);
        host.Boot();

        host.Run();

        Assert.Equal(["first at 1", "second at 2"], told);
    }
}
