using Liftshot.Game.Hub;
using Liftshot.Platform;

namespace Liftshot.Game.Replays;

/// <summary>The outcome of a run as the hub stands now: its score, its floor, the head shots since the run began.</summary>
public static class RunOutcome
{
    public static ReplayOutcome Of(Runtime runtime, string mode, int headShotsAtStart, int frames)
    {
        var state = runtime.Objects.FindFirst<GameState>();
        return new ReplayOutcome(mode, state?.currentScore ?? 0, state?.currentFloor ?? 1, (state?.headShots ?? 0) - headShotsAtStart, frames);
    }
}
