using Liftshot.Game.Hub;
using Liftshot.Platform;

namespace Liftshot.Game.Replays;

/// <summary>The outcome of a run as the hub stands now: its score, its floor, the head shots since the run began.</summary>
public static class RunOutcome
{
    public static ReplayOutcome Of(Runtime runtime, string mode, int headShotsAtStart, int frames)
    {
        var run = runtime.Objects.FindFirst<GameState>()?.Run;
        return new ReplayOutcome(mode, run?.Score ?? 0, run?.Floor ?? 1, (run?.HeadShots ?? 0) - headShotsAtStart, frames);
    }
}
