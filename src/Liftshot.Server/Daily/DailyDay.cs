using System.Globalization;

namespace Liftshot.Server.Daily;

/// <summary>A day of the daily challenge: a UTC calendar day, written "yyyy-MM-dd" in paths and the store.</summary>
public readonly record struct DailyDay(DateOnly Date)
{
    public const string Format = "yyyy-MM-dd";

    public static DailyDay Of(DateTimeOffset moment) => new(DateOnly.FromDateTime(moment.UtcDateTime));

    public static DailyDay Today(TimeProvider clock) => Of(clock.GetUtcNow());

    /// <summary>A day as a path or a query gives it; null for anything but a real date in the one form.</summary>
    public static DailyDay? Parse(string? text) =>
        text is { Length: 10 } && DateOnly.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? new DailyDay(date)
            : null;

    /// <summary>Midnight UTC at the day's start.</summary>
    public DateTimeOffset Start => new(Date.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);

    /// <summary>Midnight UTC at its end: the board closes, and the next day's seed is drawn.</summary>
    public DateTimeOffset End => Start.AddDays(1);

    public DailyDay Previous => new(Date.AddDays(-1));

    public DailyDay Next => new(Date.AddDays(1));

    public override string ToString() => Date.ToString(Format, CultureInfo.InvariantCulture);
}
