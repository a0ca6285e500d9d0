using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Backends;

namespace Liftshot.Bench;

/// <summary>The real game, booted headless into a scene, for measuring frames.</summary>
internal static class HeadlessGame
{
    public static GameHost Boot(string scene, int seed, bool autoplay = false)
    {
        var data = Path.Combine(Path.GetTempPath(), "liftshot-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        var options = new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = data, Autoplay = autoplay };
        var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null));
        host.Boot();
        return host;
    }
}
