using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The first-generation floor's controller: tints its background and its full-screen fader,
/// and goes to the game-over screen.
/// </summary>
public sealed class FloorSceneScripts : Behaviour, IFloorController
{
    private const string GameOverScene = SceneNames.GameOver;

    public SpriteRenderer? bg;

    /// <summary>A picture in front of the whole floor, normally clear until tinted.</summary>
    public SpriteRenderer? fader;

    public void SetBackgroundColor(Color c)
    {
        if (bg.Alive())
        {
            bg.Color = c;
        }
    }

    public void GotoGameOverScene(float delay) => StartSequence(LoadYourAsyncScene(GameOverScene, delay));

    /// <summary>Waits, then loads the scene and polls once a frame until the load is done.</summary>
    public IEnumerator<Wait> LoadYourAsyncScene(string scene, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Runtime.Scenes.LoadThenWait(scene);
    }

    /// <summary>
    /// The fader takes the colour in one step after the delay, not by blending. A newer tint
    /// replaces one still waiting. The floor as it stood the moment before is kept for the game-over screen.
    /// </summary>
    public void SetSceneFaderColor(Color c, float delay)
    {
        if (!fader.Alive())
        {
            return;
        }
        Tweens.Kill(fader);
        Tweens.Color(fader, c, 0).SetDelay(delay).OnComplete(Runtime.KeptPicture.KeepShown);
    }
}
