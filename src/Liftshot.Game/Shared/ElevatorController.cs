using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Shared;

/// <summary>Opens the floor's elevator after a delay, with the scene's door timings.</summary>
public sealed class ElevatorController : Behaviour
{
    public Elevator? elevator;

    /// <summary>Seconds each door slide takes, opening and closing alike.</summary>
    public float openCloseSpeed;

    public float timeOpen;
    public bool isDone;
    public float delay;

    protected override void Start() => StartSequence(OpenAfterDelay());

    private IEnumerator<Wait> OpenAfterDelay()
    {
        yield return Wait.Seconds(delay);
        if (elevator.Alive())
        {
            elevator.Configure(openCloseSpeed, openCloseSpeed, timeOpen);
            elevator.Open();
        }
        isDone = true;
    }
}
