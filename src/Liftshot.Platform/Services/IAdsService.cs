namespace Liftshot.Platform.Services;

/// <summary>
/// The advertising service interstitials go through. Showing one only raises a request;
/// the game's UI draws the full-screen card and takes the request when it opens it.
/// </summary>
public interface IAdsService
{
    /// <summary>True once <see cref="Initialize"/> has run; before that nothing can be shown.</summary>
    bool IsInitialized { get; }

    /// <summary>An interstitial has been asked for and the UI has not yet opened it.</summary>
    bool InterstitialRequested { get; }

    /// <summary>How many interstitials have been shown since start-up.</summary>
    int ShownCount { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Shows an interstitial in the default placement; ignored until initialised, like a service that is not ready.</summary>
    void ShowInterstitial();

    /// <summary>Takes the pending request: true (and cleared) when there was one.</summary>
    bool ConsumeInterstitialRequest();
}
