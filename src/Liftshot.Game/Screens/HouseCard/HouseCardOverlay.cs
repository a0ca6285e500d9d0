using Liftshot.Game.Art;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Screens.HouseCard;

/// <summary>
/// The advertising service's interstitial, drawn by the game as its own house card: when one
/// has been asked for, the card opens over the screen the player arrives at (a request made as a
/// scene is left waits for the next one, which would otherwise sweep the card away) and the
/// request is taken. Interstitials are asked for only between runs, so the card never has a run
/// to pause.
/// </summary>
public sealed class HouseCardOverlay : IFrameHook
{
    private readonly ArtLibrary art;
    private HouseCard? open;

    public HouseCardOverlay(ArtLibrary art)
    {
        this.art = art;
    }

    public bool IsOpen => open.Alive() && !open.Closed;

    public FrameStage Stage => FrameStage.Overlays;


    public void BeforeInput(Runtime runtime)
    {
        if (IsOpen)
        {
            open!.CloseOnAnyPress(runtime.Input);
        }
    }

    public void AfterUpdate(Runtime runtime)
    {
        var ads = runtime.Services.Get<IAdsService>();
        if (!ads.InterstitialRequested || runtime.Scenes.IsLoading)
        {
            return;
        }
        if (!ads.ConsumeInterstitialRequest() || IsOpen)
        {
            return;
        }
        open = runtime.Spawn(HouseCardLayout.Build(art)).Get<HouseCard>();
    }
}
