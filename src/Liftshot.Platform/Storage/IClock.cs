namespace Liftshot.Platform.Storage;

/// <summary>
/// Local wall-clock time and the zone's offset from UTC, as 100-nanosecond tick counts, so
/// that stored moments and the time since them can be tested with any time and zone.
/// </summary>
public interface IClock
{
    /// <summary>Ticks since 0001-01-01 00:00:00 of the local calendar, now.</summary>
    long LocalNowTicks { get; }

    /// <summary>The zone's offset from UTC that applies to the local wall-clock reading <paramref name="localTicks"/> (used when storing a moment).</summary>
    long UtcOffsetTicksAtLocal(long localTicks);

    /// <summary>The zone's offset from UTC at the UTC moment <paramref name="utcTicks"/> (used when reading a moment back).</summary>
    long UtcOffsetTicksAtUtc(long utcTicks);
}
