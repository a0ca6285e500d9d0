using Liftshot.Game.Hub;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;

namespace Liftshot.Bench;

/// <summary>The real game, booted headless into a scene, for measuring frames.</summary>
internal static class HeadlessGame
{
    /// <summary>The score past which play is "late": the sweep at its fastest and the debris of many thugs about.</summary>
    public const int LateScore = 300;

    public const float Frame = 1f / 60f;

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

    public static GameHost Boot(ContentHeadStart content, string scene, int seed, bool autoplay = false, TextWriter? log = null, bool record = true)
    {
        var data = Path.Combine(Path.GetTempPath(), "liftshot-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        var options = new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = data, Autoplay = autoplay, Record = record };
        var host = new GameHost(options, new HeadlessBackend(), new Log(log ?? TextWriter.Null), content);
        host.Boot();
        return host;
    }

    /// <summary>The floor played by the bot until the score passes <see cref="LateScore"/>; returns how many frames that took.</summary>
    public static long PlayToLateGame(GameHost host)
    {
        var rt = host.Runtime;
        var state = rt.Objects.FindFirst<GameState>() ?? throw new InvalidOperationException("the floor has no game state");
        while (state.currentScore <= LateScore)
        {
            rt.Tick(Frame);
            if (rt.Time.FrameCount > 100_000)
            {
                throw new InvalidOperationException("the bot did not reach score " + LateScore);
            }
        }
        return rt.Time.FrameCount;
    }

    public static int Score(GameHost host) => host.Runtime.Objects.FindFirst<GameState>()?.currentScore ?? 0;
}
