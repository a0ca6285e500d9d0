using Liftshot.Game.Hub;


namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// A mode's own board and the best on it, for its line on the leaderboard card;
/// <paramref name="Caption"/> is the mode's name as the title's button shows it.
/// </summary>
public readonly record struct ModeBest(string Caption, ModeBoard Board, long Best)
{
    /// <summary>
    /// The most lines a card shows. A longer list keeps the first ones, in the title's order, and
    /// drops the rest: the cards have room for this many and no more.
    /// </summary>
    public const int MaxShown = 4;

    /// <summary>How many of <paramref name="bests"/> a card shows.</summary>
    public static int Shown(IReadOnlyList<ModeBest>? bests) => Math.Min(bests?.Count ?? 0, MaxShown);
}
