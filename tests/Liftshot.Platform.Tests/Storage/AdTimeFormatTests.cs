/*
 * Pins down the text in which AdTimeFormat stores a local time: a signed 64-bit decimal laid out
 * like DateTime.ToBinary, with UTC ticks in the low 62 bits and the top bit marking a local time.
 * Encoding subtracts the clock's zone offset and decoding adds it back, so one instant gives the
 * same text in different zones. FixedClock supplies the offset, which keeps the cases independent
 * of the machine; only the last test uses the system's own zone.
 */
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class AdTimeFormatTests
{
    /// <summary>
    /// Ticks are 100 ns long: 3,600 s times 10,000,000.
    /// </summary>
    private const long Hour = 36_000_000_000;
    private const long Day = 24 * Hour;
    private const long NewYear2020Utc = 637134336000000000;
    /// <summary>
    /// The minus sign comes from the local flag in the top bit: -2^63 + 637134336000000000 gives
    /// this number.
    /// </summary>
    private const string NewYear2020Text = "-8586237700854775808";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-5)]
    [InlineData(5.5)]
    [InlineData(-12)]
    [InlineData(14)]
    public void New_year_2020_utc_is_stored_the_same_in_every_zone_and_reads_back(double offsetHours)
    {
        var offset = (long)(offsetHours * Hour);
        var clock = new FixedClock(0, offset);

        var text = AdTimeFormat.EncodeText(NewYear2020Utc + offset, clock);

        Assert.Equal(NewYear2020Text, text);
        Assert.True(AdTimeFormat.TryDecodeToLocalTicks(text, clock, out var local));
        Assert.Equal(NewYear2020Utc + offset, local);
    }

    [Theory]
    [InlineData(" -8586237700854775808 ")]
    [InlineData("\t-8586237700854775808\r\n")]
    [InlineData("-8586237700854775808")]
    public void Surrounding_blanks_read_like_the_bare_text(string text)
    {
        var clock = new FixedClock(0, 2 * Hour);

        Assert.True(AdTimeFormat.TryDecodeToLocalTicks(text, clock, out var local));
        Assert.Equal(NewYear2020Utc + (2 * Hour), local);
    }

    /// <summary>
    /// The last two cases lie one outside the range of a long. .NET number parsing tolerates
    /// trailing null characters, so "12\0" is a case that a bare parse would let through, and
    /// U+0663 is a digit but not an ASCII one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("12a")]
    [InlineData("1 2")]
    [InlineData("--5")]
    [InlineData("- 5")]
    [InlineData("1.5")]
    [InlineData("1,000")]
    [InlineData("0x10")]
    [InlineData("1e5")]
    [InlineData("12\0")]
    [InlineData("\u0663")]
    [InlineData("9223372036854775808")]
    [InlineData("-9223372036854775809")]
    public void Text_that_is_not_a_64_bit_decimal_fails(string? text)
    {
        Assert.False(AdTimeFormat.TryDecodeToLocalTicks(text, new FixedClock(0), out _));
    }

    /// <summary>
    /// 5248820354427387904 is 2^62 plus the New Year ticks, so bit 62 is masked off and not read as
    /// ticks. -4611686882427387904 holds exactly 2^62 - Day in its low bits, and only larger values
    /// wrap. A failed read leaves 0 in the output.
    /// </summary>
    [Theory]
    // No local flag: the ticks stand as they are, with no zone conversion, up to the calendar's end.
    [InlineData("637134336000000000", 5, true, NewYear2020Utc)]
    [InlineData("+637134336000000000", 5, true, NewYear2020Utc)]
    [InlineData("5248820354427387904", 5, true, NewYear2020Utc)]
    [InlineData("3155378975999999999", 0, true, 3155378975999999999)]
    [InlineData("3155378976000000000", 0, false, 0)]
    // Local flag with the last tick of the calendar: a zone behind UTC stays inside it, one ahead falls off.
    [InlineData("-6067993060854775809", -1, true, 3155378975999999999 - Hour)]
    [InlineData("-6067993060854775809", 1, false, 0)]
    // Local flag with ticks at the start of the wrap day (not wrapped): far past the calendar's end.
    [InlineData("-4611686882427387904", 0, false, 0)]
    // Local flag with the last tick below 2^62: wraps to one tick before zero, then a day is added.
    [InlineData("-4611686018427387905", 0, true, Day - 1)]
    public void Read_back_keeps_to_the_calendar(string text, int offsetHours, bool readable, long expected)
    {
        var clock = new FixedClock(0, offsetHours * Hour);

        Assert.Equal(readable, AdTimeFormat.TryDecodeToLocalTicks(text, clock, out var local));
        Assert.Equal(expected, local);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 14)]
    [InlineData(Hour / 2, 1)]
    [InlineData(5 * Hour, 5)]
    public void Moments_in_the_first_hours_of_the_calendar_wrap_and_come_back(long localTicks, int offsetHours)
    {
        var clock = new FixedClock(0, offsetHours * Hour);

        // Local tick 0 at an offset of 1 h is -1 h in UTC, kept as 2^62 - 1 h. Reading takes 2^62
        // off again and adds the hour, which gives 0. The case of 5 h at offset 5 lands on UTC 0
        // and needs no wrap.
        var value = AdTimeFormat.Encode(localTicks, clock);

        Assert.True(value < 0);
        Assert.True(AdTimeFormat.TryDecodeToLocalTicks(value.ToString(System.Globalization.CultureInfo.InvariantCulture), clock, out var local));
        Assert.Equal(localTicks, local);
    }

    [Fact]
    public void The_system_clock_reads_back_a_stored_midday()
    {
        var clock = new SystemClock();
        // Midday keeps clear of the night hours in which clocks usually change, when a local time
        // may be missing or occur twice.
        var midday = new DateTime(2021, 3, 10, 12, 0, 0).Ticks;

        Assert.True(AdTimeFormat.TryDecodeToLocalTicks(AdTimeFormat.EncodeText(midday, clock), clock, out var local));
        Assert.Equal(midday, local);
    }
}
