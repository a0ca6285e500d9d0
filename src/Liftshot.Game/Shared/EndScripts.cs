using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>Holds the end-of-floor content, kept off until the last thug of the floor falls.</summary>
public sealed class EndScripts : Behaviour
{
    public SceneObject? scripts;

    // Called twice by the same final hit; the second call changes nothing.
    public void RunEndSceneScripts()
    {
        if (scripts.Alive())
        {
            scripts.SetActive(true);
        }
    }
}
