namespace Liftshot.Game.Replays;

/// <summary>
/// How a run was played, measured while it is played again: every press of the trigger, and of
/// those made while a shot could hit (<see cref="Judged"/>), how long after the first frame it
/// could (the reaction, in milliseconds of the run's own frames), how many came on that very
/// frame, how many sooner than a reflex allows, and how much the reactions spread; the head shots
/// against the hits; and the run's length in frames and in the seconds its frames lasted.
/// </summary>
public sealed record PlayFigures(
    int Presses,
    int Judged,
    double MedianReactionMs,
    double EarliestShare,
    double UnderReflexShare,
    double Spread,
    int HeadShots,
    int Hits,
    int Frames,
    double Seconds)
{
    /// <summary>What no human reacts faster than, milliseconds: a start sooner than this is a false start.</summary>
    public const double ReflexFloorMs = 100;

    /// <summary>Head shots per hit; 0 without hits.</summary>
    public double HeadShare => Hits == 0 ? 0 : (double)HeadShots / Hits;

    /// <summary>The figures of reactions <paramref name="reactionsMs"/> (each press made while a shot could hit).</summary>
    public static PlayFigures Of(int presses, IReadOnlyList<double> reactionsMs, IReadOnlyList<int> reactionFrames, int headShots, int hits, int frames, double seconds)
    {
        var judged = reactionsMs.Count;
        if (judged == 0)
        {
            return new PlayFigures(presses, 0, 0, 0, 0, 0, headShots, hits, frames, seconds);
        }
        var sorted = reactionsMs.Order().ToArray();
        var median = judged % 2 == 1 ? sorted[judged / 2] : (sorted[judged / 2 - 1] + sorted[judged / 2]) / 2;
        var mean = sorted.Average();
        var deviation = Math.Sqrt(sorted.Sum(r => (r - mean) * (r - mean)) / judged);
        var earliest = reactionFrames.Count(f => f == 0) / (double)judged;
        var underReflex = sorted.Count(r => r < ReflexFloorMs) / (double)judged;
        // The coefficient of variation: how flat the timing is, whatever its pace.
        var spread = mean <= 0 ? 0 : deviation / mean;
        return new PlayFigures(presses, judged, median, earliest, underReflex, spread, headShots, hits, frames, seconds);
    }
}
