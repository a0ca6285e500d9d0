using System.Globalization;

namespace Liftshot.Platform.Storage;

/// <summary>
/// The 64-bit form in which the moment of the last interstitial is kept: the moment in UTC
/// ticks in bits 0–61 and bit 63 set to mark it as a local time, stored as signed decimal text.
/// Reading it back turns it into local ticks again; bad text fails instead of throwing.
/// </summary>
public static class AdTimeFormat
{
    private const long TicksPerDay = 864_000_000_000;
    private const long TicksCeiling = 1L << 62;
    private const long TicksMask = TicksCeiling - 1;
    private const long LocalFlag = long.MinValue;

    /// <summary>The stored value for the local moment <paramref name="localTicks"/>.</summary>
    public static long Encode(long localTicks, IClock clock)
    {
        var utcTicks = localTicks - clock.UtcOffsetTicksAtLocal(localTicks);
        if (utcTicks < 0)
        {
            utcTicks += TicksCeiling;
        }
        return utcTicks | LocalFlag;
    }

    /// <summary>The stored value as the decimal text kept in the preferences.</summary>
    public static string EncodeText(long localTicks, IClock clock) =>
        Encode(localTicks, clock).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local moment stored as <paramref name="text"/>; false on text that is not a 64-bit decimal or a moment off the calendar.</summary>
    public static bool TryDecodeToLocalTicks(string? text, IClock clock, out long localTicks)
    {
        localTicks = 0;
        if (!TryParseDecimal(text, out var value))
        {
            return false;
        }
        var ticks = (value & LocalFlag) != 0 ? LocalTicksOf(value & TicksMask, clock) : value & TicksMask;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }
        localTicks = ticks;
        return true;
    }

    /// <summary>Optional blanks around, an optional sign, then digits that fit 64 bits; nothing else.</summary>
    private static bool TryParseDecimal(string? text, out long value)
    {
        value = 0;
        // NOTE: the framework's integer parse also accepts trailing NUL characters; they are not digits.
        return text != null
            && !text.Contains('\0', StringComparison.Ordinal)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>UTC ticks back to local ticks; the top day below 2^62 holds moments that wrapped below zero when stored.</summary>
    private static long LocalTicksOf(long utcTicks, IClock clock)
    {
        if (utcTicks > TicksCeiling - TicksPerDay)
        {
            utcTicks -= TicksCeiling;
        }
        var localTicks = utcTicks + clock.UtcOffsetTicksAtUtc(utcTicks);
        if (localTicks < 0)
        {
            localTicks += TicksPerDay;
        }
        return localTicks;
    }
}
