using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Core;

/// <summary>The advertising service as the hub sees it: set up once, then asked for interstitials.</summary>
public sealed class AdsApi : Behaviour
{
    private readonly string gameId = GameConfig.AdsGameId;
    private readonly bool testMode = false;

    private IAdsService? Ads => Runtime.Services.Get<IAdsService>();

    protected override void Start() => Ads?.Initialize(gameId, testMode);

    /// <summary>Asks for an interstitial in the default placement; nothing waits for it.</summary>
    public void ShowInterstitialAd() => Ads?.ShowInterstitial();
}
