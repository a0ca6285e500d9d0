/*
 * Checks what the hub's Prefs component reads and writes: the music and sound switches and the
 * moment of the last ad. Most tests put raw values in the fixture's store before the hub spawns,
 * then compare the component's answers; the others call the component and inspect the store. Time
 * comes from the fixture's clock, which the tests set or move themselves.
 */
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class PlayerPrefsApiTests
{
    private static readonly long Jan2020Utc = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(-3, true)]
    [InlineData(0, false)]
    public void A_switch_loads_on_unless_stored_as_zero(int? stored, bool on)
    {
        // Only a stored 0 means off; a missing key and odd numbers such as 5 or -3 count as on.
        var f = new Fixture();
        if (stored != null)
        {
            f.Prefs.SetInt("music", stored.Value);
            f.Prefs.SetInt("sound", stored.Value);
        }
        var hub = f.SpawnHub();
        f.Frames(1);
        Assert.Equal((on, on), (hub.Prefs.musicEnabled, hub.Prefs.sfxEnabled));
    }

    [Fact]
    public void Each_switch_sets_its_field_and_stores_one_or_zero()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Prefs.DisableMusic();
        hub.Prefs.EnableSfx();
        // Effects were on already, so the 1 shows that the value is written even when the switch
        // does not change.
        Assert.Equal((0, 1), (f.Prefs.GetInt("music", -1), f.Prefs.GetInt("sound", -1)));
        Assert.Equal((false, true), (hub.Prefs.musicEnabled, hub.Prefs.sfxEnabled));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-5)]
    public void The_moment_is_stored_in_utc_whatever_the_zone(int offsetHours)
    {
        var f = new Fixture();
        var offset = TimeSpan.FromHours(offsetHours).Ticks;
        f.Clock.UtcOffsetTicks = offset;
        // Local time moves with the offset, so all three cases describe the same UTC instant and
        // must store the same text.
        f.Clock.LocalNowTicks = Jan2020Utc + offset;
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Prefs.AdShown();
        // The number is the UTC ticks, 637134336000000000, less 2 to the power 63, the form
        // DateTime.ToBinary gives a local time.
        Assert.Equal("-8586237700854775808", f.Prefs.GetString("lastAdShown"));
    }

    [Fact]
    public void Time_since_the_ad_counts_from_the_stored_moment_and_can_run_negative()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Prefs.AdShown();
        f.Clock.Advance(TimeSpan.FromSeconds(20).Ticks);
        Assert.Equal(TimeSpan.FromSeconds(20), hub.Prefs.GetTimeSinceLastAd());
        // The clock now stands a day less 20 seconds before the stored moment, and the negative
        // span is returned as it is, not raised to zero.
        f.Clock.Advance(-TimeSpan.FromDays(1).Ticks);
        Assert.True(hub.Prefs.GetTimeSinceLastAd() < TimeSpan.Zero);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("99999999999999999999")]
    public void No_readable_moment_gives_no_time_and_stores_nothing(string? stored)
    {
        var f = new Fixture();
        if (stored != null)
        {
            f.Prefs.SetString("lastAdShown", stored);
        }
        var hub = f.SpawnHub();
        f.Frames(1);
        Assert.Null(hub.Prefs.GetTimeSinceLastAd());
        // Reading must not write: a missing key stays missing. The twenty nines in the last case
        // are too large for a 64-bit number and count as unreadable.
        Assert.Equal(stored != null, f.Prefs.HasKey("lastAdShown"));
    }

    [Fact]
    public void Blanks_around_the_stored_moment_are_read_past()
    {
        var f = new Fixture();
        // Three minutes after the stored instant; the expected span relies on the clock's UTC
        // offset being zero here.
        f.Clock.LocalNowTicks = Jan2020Utc + TimeSpan.FromMinutes(3).Ticks;
        f.Prefs.SetString("lastAdShown", " -8586237700854775808 ");
        var hub = f.SpawnHub();
        f.Frames(1);
        Assert.Equal(TimeSpan.FromMinutes(3), hub.Prefs.GetTimeSinceLastAd());
    }
}
