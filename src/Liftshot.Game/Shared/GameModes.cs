namespace Liftshot.Game.Shared;

/// <summary>
/// The modes the title offers, in the order of its column. The title's buttons, the controls
/// screen's card, "Play again" and the leaderboard's boards all read this list, so adding a mode
/// is one file of its own and one entry in ShippedModes (named, not found: the native build has no
/// reflection).
/// </summary>
public sealed class GameModes
{
    public GameModes(IReadOnlyList<GameMode> all)
    {
        if (all.Count == 0)
        {
            throw new ArgumentException("a game needs at least one mode", nameof(all));
        }
        All = all;
    }

    /// <summary>Top to bottom as the title's column shows them.</summary>
    public IReadOnlyList<GameMode> All { get; }

    /// <summary>The first: the title's default button, and what a screen opened without a mode picked explains and plays.</summary>
    public GameMode Default => All[0];

    /// <summary>The world board the leaderboard shows: the first mode's that has one; null when none has.</summary>
    public string? WorldBoard
    {
        get
        {
            foreach (var mode in All)
            {
                if (mode.WorldBoard != null)
                {
                    return mode.WorldBoard;
                }
            }
            return null;
        }
    }

    /// <summary>The mode whose floor is <paramref name="scene"/>; null for a scene that is none's.</summary>
    public GameMode? ForScene(string? scene)
    {
        foreach (var mode in All)
        {
            if (string.Equals(mode.Scene, scene, StringComparison.Ordinal))
            {
                return mode;
            }
        }
        return null;
    }

    /// <summary>Whether <paramref name="scene"/> is the floor of a mode whose runs end with a posted score.</summary>
    public bool EndsWithScore(string scene) => ForScene(scene)?.EndsWithScore == true;

    /// <summary>Whether the runs of <paramref name="scene"/> are best when their score is lowest (a time to the top), above nothing.</summary>
    public bool FastestFirst(string scene) => ForScene(scene)?.Board is { } board && Hub.BoardValue.LowestFirst(board.Measure);

    /// <summary>This list with one more mode at the bottom of the column.</summary>
    public GameModes With(GameMode extra) => new([.. All, extra]);
}
