using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// "NEW BEST!" on the game-over screen when the run beat the stored best. Placed before the
/// score poster, so it reads the board as it was before this run's score went in.
/// </summary>
public sealed class NewBestBanner : Behaviour
{
    public TextLabel? label;
    public ScorePop? pop;
    public string leaderboardId = GameConfig.LeaderboardId;

    public bool Shown { get; private set; }

    protected override void Start()
    {
        var score = FindOn<GlobalApi>(ObjectNames.GlobalApi)?.GetCurrentScore() ?? 0;
        var before = Runtime.Services.Get<IGamesService>()?.GetEntries(leaderboardId);
        Shown = NewBest.Beats(score, before);
        if (label != null)
        {
            label.Object.SetActive(Shown);
        }
        if (Shown)
        {
            pop?.Pop();
            FindOn<Sfx>(ObjectNames.GlobalApi)?.PlaySound(Sfx.NewBest, 0);
        }
    }
}
