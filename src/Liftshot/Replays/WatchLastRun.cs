using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Replays;

/// <summary>"Watch" on the game-over screen: the run just played, shown again. Without one (a screen opened by name) the button stays away.</summary>
public sealed class WatchLastRun : Behaviour
{
    public Button? button;

    protected override void Start()
    {
        if (button != null && Runtime.Services.Get<ReplayShelf>()?.Last == null)
        {
            button.Object.SetActive(false);
        }
    }

    public void Watch()
    {
        var last = Runtime.Services.Get<ReplayShelf>()?.Last;
        if (last != null)
        {
            Runtime.Services.Get<ReplayTheatre>()?.Request(last);
        }
    }
}
