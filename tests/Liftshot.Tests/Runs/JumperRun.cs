using Liftshot.Hosting;
using Liftshot.Legacy;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Runs;

/// <summary>The whole game booted headless into "Jumper", fed a script as --input would be.</summary>
internal sealed class JumperRun : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("liftshot-jumper-").FullName;

    public JumperRun(params string[] script)
    {
        Log = new Log(TextWriter.Null, captureLines: true);
        Host = new GameHost(new GameOptions { Headless = true, Scene = "Jumper", Seed = 1, DataDir = dataDir }, new HeadlessBackend(), Log);
        Host.Boot(ScriptedInput.Parse(script, out var error) ?? throw new ArgumentException(error));
        // Stands in for the title screen while the game has none of its own.
        if (!Host.Runtime.Scenes.IsKnown("Titlescreen"))
        {
            Host.Runtime.Scenes.Register(new SceneDefinition("Titlescreen", _ => { }));
        }
        Bird = Host.Runtime.Objects.FindFirst<Bird>()!;
    }

    public GameHost Host { get; }

    public Log Log { get; }

    public Bird Bird { get; }

    public Runtime Runtime => Host.Runtime;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(1f / 60f);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }
}
