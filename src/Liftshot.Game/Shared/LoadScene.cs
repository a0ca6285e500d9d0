using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Shared;

/// <summary>Loads its scene by itself after a delay (never, with −1), or at once on <see cref="Execute"/>.</summary>
public sealed class LoadScene : Behaviour
{
    public string scenename = string.Empty;
    public float delay;

    protected override void Start() => StartSequence(LoadAfterDelay());

    public void Execute() => StartSequence(LoadYourAsyncScene());

    public IEnumerator<Wait> LoadYourAsyncScene()
    {
        yield return Runtime.Scenes.LoadThenWait(scenename);
    }

    private IEnumerator<Wait> LoadAfterDelay()
    {
        if (delay == -1)
        {
            yield break;
        }
        yield return Wait.Seconds(delay);
        yield return Wait.Run(LoadYourAsyncScene());
    }
}
