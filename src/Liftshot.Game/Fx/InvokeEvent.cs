using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Runs, at start, the calls the scene builder put in <see cref="StartEvent"/>, in order.</summary>
public sealed class InvokeEvent : Behaviour
{
    public List<Action> StartEvent = new();

    protected override void Start()
    {
        for (var k = 0; k < StartEvent.Count; k++)
        {
            StartEvent[k]?.Invoke();
        }
    }
}
