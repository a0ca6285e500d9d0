namespace Liftshot.Platform.Services;

/// <summary>
/// Interstitials without a network: each one shown is a request for the game's own house card,
/// counted so that tests and the UI can see how often the pacing let one through.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    public bool IsInitialized { get; private set; }

    public bool InterstitialRequested { get; private set; }

    public int ShownCount { get; private set; }

    /// <summary>The game identifier given at initialisation; empty before it.</summary>
    public string GameId { get; private set; } = string.Empty;

    /// <summary>The test-mode flag given at initialisation.</summary>
    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public void ShowInterstitial()
    {
        if (!IsInitialized)
        {
            return;
        }
        ShownCount++;
        InterstitialRequested = true;
    }

    public bool ConsumeInterstitialRequest()
    {
        var requested = InterstitialRequested;
        InterstitialRequested = false;
        return requested;
    }
}
