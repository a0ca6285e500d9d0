/*
 * Checks that LocalAdsService ignores interstitials until Initialize has been called, and after
 * that counts each one while holding a single request for the reader to take.
 */
using Liftshot.Platform.Services;

namespace Liftshot.Platform.Tests.Services;

public sealed class LocalAdsServiceTests
{
    [Fact]
    public void Nothing_is_shown_before_initialisation()
    {
        var ads = new LocalAdsService();

        ads.ShowInterstitial();

        Assert.False(ads.InterstitialRequested);
        Assert.Equal(0, ads.ShownCount);
    }

    [Fact]
    public void Each_interstitial_shown_is_counted_and_requested_until_taken()
    {
        var ads = new LocalAdsService();
        ads.Initialize("1234567", testMode: false);

        ads.ShowInterstitial();
        ads.ShowInterstitial();

        Assert.Equal(2, ads.ShownCount);
        Assert.True(ads.ConsumeInterstitialRequest());
        Assert.False(ads.InterstitialRequested);
        // Two shows left one flag, not a queue of two: the first take cleared it.
        Assert.False(ads.ConsumeInterstitialRequest());
        Assert.Equal("1234567", ads.GameId);
    }
}
