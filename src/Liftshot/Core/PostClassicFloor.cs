using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Core;

/// <summary>
/// After the score post on the game-over screen: a twin-gun run also goes on that mode's own
/// board, by the floor it reached. Quietly: the score post and its log line are the run's report.
/// </summary>
public sealed class PostClassicFloor : Behaviour
{
    public string classicSceneName = "ClassicFloor";

    private static readonly Action<bool> Ignore = _ => { };

    protected override void Start()
    {
        var hub = FindOn<GlobalApi>("GlobalApi");
        var state = FindOn<GameState>("GlobalApi");
        if (hub?.RunScene != classicSceneName || state == null)
        {
            return;
        }
        Runtime.Services.Get<IGamesService>()?.ReportScore(state.currentFloor, GameConfig.ClassicLeaderboardId, Ignore);
    }
}
