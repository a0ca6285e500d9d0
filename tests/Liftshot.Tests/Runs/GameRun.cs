using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;

namespace Liftshot.Tests.Runs;

/// <summary>The whole game, headless, with its real content, booted into a scene with its own data folder.</summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(string scene, string dataDir, bool autoplay = false, params string[] script)
        : this(scene, dataDir, script.Length == 0 ? null : ScriptedInput.Parse(script, out _), autoplay)
    {
    }

    /// <summary>Booted with input already read from a script (or none), and the shipped modes unless <paramref name="modes"/> are given.</summary>
    public GameRun(string scene, string dataDir, ScriptedInput? input, bool autoplay = false, int seed = 1, GameModes? modes = null)
    {
        Log = new Log(TextWriter.Null, captureLines: true);
        Host = new GameHost(new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = dataDir, Autoplay = autoplay }, new HeadlessBackend(), Log);
        if (modes != null)
        {
            Host.Content.Modes = modes;
        }
        Host.Boot(input);
    }

    public GameHost Host { get; }

    public Log Log { get; }

    public Runtime Runtime => Host.Runtime;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(1f / 60f);
        }
    }

    /// <summary>What a headless run prints at its end: the scene and every visible label.</summary>
    public string[] Summary()
    {
        var output = new StringWriter();
        Host.PrintSummary(output);
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Where each line first appears in the log, in the order asked; -1 for one never written.</summary>
    public int[] FirstIndexes(params string[] lines) =>
        lines.Select(l => Log.Lines.ToList().FindIndex(x => x.StartsWith(l, StringComparison.Ordinal))).ToArray();

    public void Dispose() => Host.Dispose();
}
