using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Screens.Title;

/// <summary>The title screen's buttons: a new game (through the controls screen) and the credits.</summary>
public sealed class TitlescreenScripts : Behaviour
{
    public string creditSceneName = SceneNames.Credits;
    public string controlsSceneName = SceneNames.Controls;

    /// <summary>Floor 1 and score 0 before the next screen loads; without a game state the title stays.</summary>
    public void StartNewGame()
    {
        if (!TryResetFloor())
        {
            return;
        }
        StartSequence(LoadYourAsyncScene(controlsSceneName));
    }

    /// <summary>A new run's numbers; the last game-over reason is kept.</summary>
    public void ResetFloor() => TryResetFloor();

    public void ShowCreditsScene() => StartSequence(LoadYourAsyncScene(creditSceneName));

    private bool TryResetFloor()
    {
        var state = FindFirst<GameState>();
        state?.Reset();
        return state != null;
    }

    private IEnumerator<Wait> LoadYourAsyncScene(string name)
    {
        yield return Runtime.Scenes.LoadThenWait(name);
    }
}
