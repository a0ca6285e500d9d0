using Liftshot.Platform.Services;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>When a run's score is a new best: above every score the board held before it was posted.</summary>
public static class NewBest
{
    /// <summary>
    /// A score of 0 is never a best, and a score that only equals the old best does not beat it;
    /// the first scoring run on an empty board is one.
    /// </summary>
    public static bool Beats(int score, IReadOnlyList<LeaderboardEntry>? before)
    {
        if (score <= 0)
        {
            return false;
        }
        return before is not { Count: > 0 } || score > before[0].Score;
    }
}
