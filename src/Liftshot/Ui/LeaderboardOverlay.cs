using Liftshot.Content;
using Liftshot.Content.Art;
using Liftshot.Core;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Ui;

/// <summary>
/// The games service's leaderboard screen, drawn by the game: when the service has been asked
/// to show it, the overlay opens over whatever screen is up and the request is taken.
/// </summary>
public sealed class LeaderboardOverlay : IFrameHook
{
    private readonly ArtLibrary art;
    private LeaderboardPanel? open;

    public LeaderboardOverlay(ArtLibrary art)
    {
        this.art = art;
    }

    public bool IsOpen => open.Alive() && !open.Closed;

    public void BeforeInput(Runtime runtime)
    {
    }

    public void AfterUpdate(Runtime runtime)
    {
        var games = runtime.Services.Get<IGamesService>();
        if (games == null || !games.LeaderboardOpenRequested)
        {
            return;
        }
        var id = games.RequestedLeaderboardId ?? GameConfig.LeaderboardId;
        games.ClearLeaderboardRequest();
        if (!IsOpen)
        {
            open = runtime.Spawn(LeaderboardCard.Build(art, games.GetEntries(id))).Get<LeaderboardPanel>();
        }
    }
}
