using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Fx;

/// <summary>After a delay, switches one object on or off, once per scene.</summary>
public sealed class EnableGameObject : Behaviour
{
    public SceneObject? obj;
    public bool enable = true;
    public float delay;
    public bool isDone;

    // Begun at start only: a deactivation during the wait ends it for good.
    protected override void Start() => StartSequence(Switch());

    private IEnumerator<Wait> Switch()
    {
        yield return Wait.Seconds(delay);
        if (obj.Alive())
        {
            obj.SetActive(enable);
        }
        isDone = true;
    }
}
