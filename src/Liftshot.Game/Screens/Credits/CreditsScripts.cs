using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Screens.Credits;

/// <summary>Back to the title screen, whatever else the credits name.</summary>
public sealed class CreditsScripts : Behaviour
{
    public void GoBack() => StartSequence(LoadYourAsyncScene(SceneNames.Titlescreen));

    private IEnumerator<Wait> LoadYourAsyncScene(string name)
    {
        yield return Runtime.Scenes.LoadThenWait(name);
    }
}
