using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Hub;

/// <summary>The advertising service as the hub sees it: set up once, then asked for interstitials.</summary>
public sealed class AdsApi : Behaviour
{
    private readonly string gameId = GameConfig.AdsGameId;
    private readonly bool testMode = false;

    private IAdsService? ads;

    // Asked for as the hub is made, so a boot without the service fails there, by name.
    protected override void Awake() => ads = Runtime.Services.Get<IAdsService>();

    protected override void Start() => ads?.Initialize(gameId, testMode);

    /// <summary>Asks for an interstitial in the default placement; nothing waits for it.</summary>
    public void ShowInterstitialAd() => ads?.ShowInterstitial();
}
