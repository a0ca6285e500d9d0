using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Hub;

/// <summary>Lowers the music a while after its scene starts.</summary>
public sealed class MusicController : Behaviour
{
    public float delay;

    protected override void Start() => StartSequence(DeafenAfterDelay());

    private IEnumerator<Wait> DeafenAfterDelay()
    {
        yield return Wait.Seconds(delay);
        FindFirst<Music>()?.Deafen();
    }
}
