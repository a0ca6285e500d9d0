namespace Liftshot.Platform.Storage;

/// <summary>The machine's own clock and time zone.</summary>
public sealed class SystemClock : IClock
{
    public long LocalNowTicks => DateTime.Now.Ticks;

    public long UtcOffsetTicksAtLocal(long localTicks) =>
        TimeZoneInfo.Local.GetUtcOffset(new DateTime(ClampToCalendar(localTicks), DateTimeKind.Local)).Ticks;

    public long UtcOffsetTicksAtUtc(long utcTicks) =>
        TimeZoneInfo.Local.GetUtcOffset(new DateTime(ClampToCalendar(utcTicks), DateTimeKind.Utc)).Ticks;

    /// <summary>A moment past either end of the calendar takes the offset of that end instead of throwing.</summary>
    private static long ClampToCalendar(long ticks) => Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
}
