using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Shared;

/// <summary>Loads its scene when asked (a button); every press starts its own load.</summary>
public sealed class SceneController : Behaviour
{
    public string scenename = string.Empty;

    public void LoadScene() => StartSequence(LoadYourAsyncScene());

    public IEnumerator<Wait> LoadYourAsyncScene()
    {
        yield return Runtime.Scenes.LoadThenWait(scenename);
    }
}
