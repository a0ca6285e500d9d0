using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// "Menu" from the game-over screen: the way back to the title, and the one moment between runs
/// where an interstitial may be asked for. The score has been read by then and a retry never
/// passes here, so the house card stands neither between a death and its score nor between two
/// tries.
/// </summary>
public sealed class LeaveForTitle : Behaviour
{
    public SceneController? loader;

    public void Leave()
    {
        if (loader == null)
        {
            return;
        }
        FindOn<GlobalApi>(ObjectNames.GlobalApi)?.ShowInterstitialAd();
        loader.LoadScene();
    }
}
