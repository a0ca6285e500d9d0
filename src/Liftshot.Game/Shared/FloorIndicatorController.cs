using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Shared;

/// <summary>After a delay, has the floor display count up from the last floor to this one.</summary>
public sealed class FloorIndicatorController : Behaviour
{
    private const float CountUpStep = 0.2f;

    public FloorIndicator? floorIndicator;
    public float delay;

    protected override void Start() => StartSequence(CountUp());

    // The floor is read after the wait, so a change during it still shows.
    private IEnumerator<Wait> CountUp()
    {
        var state = FindFirst<GameState>();
        yield return Wait.Seconds(delay);
        if (!state.Alive())
        {
            Log("FloorIndicatorController - no game state, the floor is not shown");
            yield break;
        }
        var floor = state.currentFloor;
        if (floorIndicator.Alive())
        {
            floorIndicator.ChangeValue(floor - 1, floor, CountUpStep, false);
        }
    }
}
