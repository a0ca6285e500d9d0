/*
 * Checks when the hub lets an interstitial through, judged by the time since the stored
 * lastAdShown moment. The tests move the fixture's clock by hand, ask the Api for an ad, then look
 * at the ad service's count and at the stored moment. A missing or unreadable moment starts the
 * wait instead of showing an ad.
 */
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class InterstitialPacingTests
{
    /// <summary>The whole elapsed time counts: from one minute on, however long ago.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(59.9, false)]
    [InlineData(60, true)]
    [InlineData(5 * 60, true)]
    [InlineData(60 * 60 + 30, true)]
    [InlineData(150 * 60, true)]
    [InlineData(-24 * 60 * 60, false)]
    public void An_interstitial_shows_once_a_minute_has_passed(double secondsAgo, bool shown)
    {
        // The long cases catch a check on one part of the span: 3630 seconds is 1 hour, 0 minutes
        // and 30 seconds, so its minutes part alone would refuse. A clock set back a day gives a
        // negative span and shows nothing.
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Prefs.AdShown();
        var stored = f.Prefs.GetString("lastAdShown");
        f.Clock.Advance(TimeSpan.FromSeconds(secondsAgo).Ticks);
        hub.Api.ShowInterstitialAd();
        Assert.Equal(shown ? 1 : 0, f.Ads.ShownCount);
        // The moment is rewritten only when an ad shows; a refused request must not restart the
        // wait.
        Assert.Equal(shown, f.Prefs.GetString("lastAdShown") != stored);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a moment")]
    public void Without_a_readable_moment_the_clock_starts_now_and_nothing_shows(string? stored)
    {
        var f = new Fixture();
        if (stored != null)
        {
            f.Prefs.SetString("lastAdShown", stored);
        }
        var hub = f.SpawnHub();
        f.Frames(1);
        // This request stores the present moment, so the time since the last ad reads zero and two
        // minutes later an ad is due.
        hub.Api.ShowInterstitialAd();
        Assert.Equal(0, f.Ads.ShownCount);
        Assert.Equal(TimeSpan.Zero, hub.Api.GetTimeSinceLastAd());
        f.Clock.Advance(TimeSpan.FromMinutes(2).Ticks);
        hub.Api.ShowInterstitialAd();
        Assert.Equal(1, f.Ads.ShownCount);
    }

    [Fact]
    public void The_ads_service_is_set_up_with_the_game_id_out_of_test_mode()
    {
        var f = new Fixture();
        f.SpawnHub();
        f.Frames(1);
        Assert.Equal(("4871620", false, true), (f.Ads.GameId, f.Ads.TestMode, f.Ads.IsInitialized));
    }
}
