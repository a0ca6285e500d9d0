using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// Tells the hub, as a floor starts, which mode is being played, for "Play again"; a first
/// floor with no score yet is a new run, whose figures start counting here.
/// </summary>
public sealed class RememberRunScene : Behaviour
{
    public string sceneName = string.Empty;

    protected override void Start()
    {
        var hub = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        hub?.RememberRunScene(sceneName);
        var state = FindOn<GameState>(ObjectNames.GlobalApi);
        if (state != null && state.currentFloor == 1 && state.currentScore == 0)
        {
            FindOn<RunStats>(ObjectNames.GlobalApi)?.Begin(state.headShots);
            state.Run.Begin();
        }
    }
}
