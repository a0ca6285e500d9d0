namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// Where along his side a new thug stands clear of the bodies still on the floor: the drawn
/// spot if it is clear, else the clear spot nearest to it, else the spot that overlaps them
/// least. Only the spot moves; the draws that chose it stay as they were.
/// </summary>
internal static class SpawnClearance
{
    /// <summary>Half the width a standing thug takes: his body's hit box.</summary>
    public const float HalfWidth = 0.32f;

    private const float Slack = 1e-4f;

    /// <param name="x">The drawn spot.</param>
    /// <param name="min">The side's nearest spot to the lift.</param>
    /// <param name="max">Its farthest.</param>
    /// <param name="taken">The spans (min x, max x) the bodies' torsos and heads lie over.</param>
    public static float Place(float x, float min, float max, ReadOnlySpan<(float Min, float Max)> taken)
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }
        var best = Math.Clamp(x, min, max);
        var bestOverlap = Overlap(best, taken);
        if (bestOverlap <= Slack)
        {
            return best;
        }
        // The overlap changes its slope only where the thug's edge meets a body's edge, so the
        // best spot is one of those or an end of the side.
        Consider(x, min, taken, ref best, ref bestOverlap);
        Consider(x, max, taken, ref best, ref bestOverlap);
        for (var i = 0; i < taken.Length; i++)
        {
            Consider(x, Math.Clamp(taken[i].Min - HalfWidth - Slack, min, max), taken, ref best, ref bestOverlap);
            Consider(x, Math.Clamp(taken[i].Max + HalfWidth + Slack, min, max), taken, ref best, ref bestOverlap);
            Consider(x, Math.Clamp(taken[i].Min + HalfWidth, min, max), taken, ref best, ref bestOverlap);
            Consider(x, Math.Clamp(taken[i].Max - HalfWidth, min, max), taken, ref best, ref bestOverlap);
        }
        return best;
    }

    private static void Consider(float x, float spot, ReadOnlySpan<(float Min, float Max)> taken, ref float best, ref float bestOverlap)
    {
        var overlap = Overlap(spot, taken);
        var clearer = overlap < bestOverlap - Slack;
        var asClearButNearer = MathF.Abs(overlap - bestOverlap) <= Slack && MathF.Abs(spot - x) < MathF.Abs(best - x);
        if (clearer || asClearButNearer)
        {
            (best, bestOverlap) = (spot, overlap);
        }
    }

    /// <summary>How much of the bodies a thug standing at the spot would stand in.</summary>
    private static float Overlap(float spot, ReadOnlySpan<(float Min, float Max)> taken)
    {
        var total = 0f;
        for (var i = 0; i < taken.Length; i++)
        {
            total += MathF.Max(0, MathF.Min(spot + HalfWidth, taken[i].Max) - MathF.Max(spot - HalfWidth, taken[i].Min));
        }
        return total;
    }
}
