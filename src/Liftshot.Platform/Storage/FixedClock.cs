namespace Liftshot.Platform.Storage;

/// <summary>
/// A clock that tells the time it is set to, in a zone with one fixed offset, so that
/// tests of stored moments and pacing repeat exactly on any machine.
/// </summary>
public sealed class FixedClock : IClock
{
    public FixedClock(long localNowTicks, long utcOffsetTicks = 0)
    {
        LocalNowTicks = localNowTicks;
        UtcOffsetTicks = utcOffsetTicks;
    }

    public long LocalNowTicks { get; set; }

    /// <summary>The zone's offset from UTC, the same at every moment.</summary>
    public long UtcOffsetTicks { get; set; }

    /// <summary>Moves the local time on (or back, with a negative count).</summary>
    public void Advance(long ticks) => LocalNowTicks += ticks;

    public long UtcOffsetTicksAtLocal(long localTicks) => UtcOffsetTicks;

    public long UtcOffsetTicksAtUtc(long utcTicks) => UtcOffsetTicks;
}
