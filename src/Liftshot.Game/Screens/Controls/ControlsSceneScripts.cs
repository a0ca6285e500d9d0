/*
 * Leaves the controls screen by a sequence that loads the scene named in nextSceneName and waits
 * on it.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Screens.Controls;

/// <summary>The controls screen's way on to the floor.</summary>
public sealed class ControlsSceneScripts : Behaviour
{
    /// <summary>
    /// ControlsScene sets this to the chosen mode's scene when it builds the screen.
    /// </summary>
    public string nextSceneName = SceneNames.Floor;

    public void GoToFirstFloor() => StartSequence(LoadYourAsyncScene(nextSceneName));

    private IEnumerator<Wait> LoadYourAsyncScene(string name)
    {
        yield return Runtime.Scenes.LoadThenWait(name);
    }
}
