using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>Where the player stands with today's challenge.</summary>
public enum DailyTry
{
    /// <summary>Not known until the player asks: the ranked try is used only when its ticket is issued.</summary>
    Open,

    /// <summary>The ticket is being asked for.</summary>
    Asking,

    /// <summary>Today's ranked try was used: the day's seed may be practised, unranked.</summary>
    Practice,
}

/// <summary>
/// The daily challenge as its card shows it: whether the boards could be had, the day and when
/// the next starts, today's top rows and the player's own place, yesterday's winners, and the
/// player's try. A new value replaces the old one whole, so the card only compares references.
/// </summary>
public sealed record DailyView(
    WorldBoardStatus Status, string? Day, long NextDayAtMs, IReadOnlyList<WorldRow> Top, IReadOnlyList<WorldRow> AroundPlayer, long? PlayerRank,
    IReadOnlyList<WorldRow> Yesterday, DailyTry Try, int? PracticeSeed, string? Problem)
{
    public static readonly DailyView Loading = new(WorldBoardStatus.Loading, null, 0, [], [], null, [], DailyTry.Open, null, null);

    /// <summary>"5 h 12 min" until the next day starts at <paramref name="nowMs"/>; empty when the day is not known.</summary>
    public string NextDayIn(long nowMs)
    {
        if (Day == null)
        {
            return string.Empty;
        }
        var left = TimeSpan.FromMilliseconds(Math.Max(0, NextDayAtMs - nowMs));
        return (int)left.TotalHours + " h " + left.Minutes.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + " min";
    }
}
