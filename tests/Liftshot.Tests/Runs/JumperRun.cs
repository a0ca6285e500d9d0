using Liftshot.Game.Modes.Jumper;
using Liftshot.Game.Session;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Runs;

/// <summary>The whole game booted headless into "Jumper", fed a script as --input would be.</summary>
internal sealed class JumperRun : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("liftshot-jumper-").FullName;
    private readonly GameRun run;

    public JumperRun(params string[] script)
    {
        run = new GameRun("Jumper", dataDir, ScriptedInput.Parse(script, out var error) ?? throw new ArgumentException(error));
        // Stands in for the title screen while the game has none of its own.
        if (!Host.Runtime.Scenes.IsKnown("Titlescreen"))
        {
            Host.Runtime.Scenes.Register(new SceneDefinition("Titlescreen", _ => { }));
        }
        Bird = Host.Runtime.Objects.FindFirst<Bird>()!;
        // The bird's own rules are watched in a shaft that stays open past the top, as it did
        // before reaching the top ended the climb.
        Host.Runtime.Objects.FindFirst<ClimbGoal>()!.toResult = null;
    }

    public GameHost Host => run.Host;

    public Log Log => run.Log;

    public Bird Bird { get; }

    public Runtime Runtime => run.Runtime;

    public void Frames(int n) => run.Frames(n);

    public void Dispose()
    {
        run.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }
}
