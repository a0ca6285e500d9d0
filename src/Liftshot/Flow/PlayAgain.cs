using Liftshot.Core;
using Liftshot.Platform.Scenes;

namespace Liftshot.Flow;

/// <summary>
/// "Play again": a new game (floor 1, score 0) of the mode just played, straight onto its
/// floor; the controls were shown when the mode was first picked on the title.
/// </summary>
public sealed class PlayAgain : Behaviour
{
    public ResetScore? reset;

    public SceneController? loader;

    /// <summary>Where a retry goes when no floor has been played yet (the screen opened by name).</summary>
    public string fallbackSceneName = SceneNames.Floor;

    public void Play()
    {
        if (reset == null || loader == null)
        {
            return;
        }
        reset.Reset();
        loader.scenename = FindOn<GlobalApi>(ObjectNames.GlobalApi)?.RunScene ?? fallbackSceneName;
        loader.LoadScene();
    }
}
