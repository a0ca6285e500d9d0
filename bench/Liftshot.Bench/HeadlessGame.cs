using Liftshot.Content;
using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Backends;

namespace Liftshot.Bench;

/// <summary>The real game, booted headless into a scene, for measuring frames.</summary>
internal static class HeadlessGame
{
    /// <summary>
    /// Pictures and sounds made once and finished, for every boot of a bench: no song renders
    /// behind the frames measured, and each boot is quick.
    /// </summary>
    public static ContentHeadStart FinishedContent()
    {
        var content = ContentHeadStart.Begin();
        content.Done.Wait();
        return content;
    }

    public static GameHost Boot(ContentHeadStart content, string scene, int seed, bool autoplay = false)
    {
        var data = Path.Combine(Path.GetTempPath(), "liftshot-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        var options = new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = data, Autoplay = autoplay };
        var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), content);
        host.Boot();
        return host;
    }
}
