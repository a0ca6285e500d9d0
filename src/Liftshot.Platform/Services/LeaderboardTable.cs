namespace Liftshot.Platform.Services;

/// <summary>
/// The rule of a local leaderboard: the best ten scores, highest first, where an equal score
/// goes below the ones already there, so the earlier of two ties keeps the higher place.
/// </summary>
public static class LeaderboardTable
{
    /// <summary>How many entries a leaderboard keeps.</summary>
    public const int Capacity = 10;

    /// <summary>
    /// A new table with <paramref name="entry"/> placed in <paramref name="entries"/> (which is left
    /// as it is); with <paramref name="lowestFirst"/> the lowest value ranks first (a time).
    /// </summary>
    public static LeaderboardEntry[] Insert(IReadOnlyList<LeaderboardEntry> entries, LeaderboardEntry entry, bool lowestFirst = false)
    {
        var index = lowestFirst ? PlaceOfLowest(entries, entry.Score) : PlaceOf(entries, entry.Score);
        var result = new LeaderboardEntry[Math.Min(entries.Count + 1, Capacity)];
        for (int from = 0, to = 0; to < result.Length; to++)
        {
            result[to] = to == index ? entry : entries[from++];
        }
        return result;
    }

    /// <summary>The first place whose value is strictly higher; ties stay above the newcomer.</summary>
    private static int PlaceOfLowest(IReadOnlyList<LeaderboardEntry> entries, long value)
    {
        var index = 0;
        while (index < entries.Count && entries[index].Score <= value)
        {
            index++;
        }
        return index;
    }

    /// <summary>The first place whose score is strictly lower; ties stay above the newcomer.</summary>
    private static int PlaceOf(IReadOnlyList<LeaderboardEntry> entries, long score)
    {
        var index = 0;
        while (index < entries.Count && entries[index].Score >= score)
        {
            index++;
        }
        return index;
    }
}
