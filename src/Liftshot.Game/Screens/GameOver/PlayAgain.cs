using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// "Play again": a new game (floor 1, score 0) of the mode just played, straight onto its
/// floor; the controls were shown when the mode was first picked on the title.
/// </summary>
public sealed class PlayAgain : Behaviour
{
    public ResetScore? reset;

    public SceneController? loader;

    /// <summary>
    /// The modes' floors, the first where a retry goes when no mode's floor has been played (the
    /// screen opened by name); the one-gun floor unless the content says otherwise.
    /// </summary>
    public string[] modeScenes = [SceneNames.Floor];

    public void Play()
    {
        if (reset == null || loader == null)
        {
            return;
        }
        reset.Reset();
        loader.scenename = RetryScene(FindOn<GlobalApi>(ObjectNames.GlobalApi)?.RunScene);
        loader.LoadScene();
    }

    /// <summary>The mode just played; a floor that is no mode's (or none) gives the first mode.</summary>
    private string RetryScene(string? played)
    {
        if (played != null && Array.IndexOf(modeScenes, played) >= 0)
        {
            return played;
        }
        return modeScenes.Length > 0 ? modeScenes[0] : SceneNames.Floor;
    }
}
