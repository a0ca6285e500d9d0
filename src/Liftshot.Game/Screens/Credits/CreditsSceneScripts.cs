/*
 * Starts a sequence that asks the scene loader for the scene named in titleSceneName, the title
 * unless set otherwise, and yields the wait it returns.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Screens.Credits;

/// <summary>The credits screen's way back to the title.</summary>
public sealed class CreditsSceneScripts : Behaviour
{
    public string titleSceneName = SceneNames.Titlescreen;

    public void GoToTitlescreen() => StartSequence(LoadYourAsyncScene(titleSceneName));

    private IEnumerator<Wait> LoadYourAsyncScene(string name)
    {
        yield return Runtime.Scenes.LoadThenWait(name);
    }
}
