using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Replays;

/// <summary>"Watch" on the game-over screen: the run just played, shown again. Without one (a screen opened by name) the button stays away.</summary>
public sealed class WatchLastRun : Behaviour
{
    public Button? button;

    protected override void Start()
    {
        // Only a runtime that keeps runs has one to show.
        if (button != null && (!Runtime.Services.TryGet<ReplayShelf>(out var shelf) || shelf.Last == null))
        {
            button.Object.SetActive(false);
        }
    }

    public void Watch()
    {
        if (Runtime.Services.TryGet<ReplayShelf>(out var shelf) && shelf.Last is { } last && Runtime.Services.TryGet<ReplayTheatre>(out var theatre))
        {
            theatre.Request(last);
        }
    }
}
