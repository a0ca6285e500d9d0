using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Screens.Title;

/// <summary>
/// The player's best score from the local leaderboard. It follows the table, so the game-over
/// screen shows a record the moment the run's score is posted.
/// </summary>
public sealed class BestScoreLabel : Behaviour
{
    public TextLabel? label;
    public string prefix = "Best: ";
    public string noScoreText = "No best score yet";

    /// <summary>The board whose best is shown (the game-over screen's is the board of the mode just played), and its measure.</summary>
    public string boardId = GameConfig.LeaderboardId;

    public BoardMeasure measure = BoardMeasure.Score;

    private long shown;
    private bool anyShown;
    private bool written;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    // The text is rebuilt only when the best score changes, so a steady frame allocates nothing.
    private void Refresh()
    {
        if (!label.Alive())
        {
            return;
        }
        var entries = Runtime.Services.Get<IGamesService>().GetEntries(boardId);
        var any = entries is { Count: > 0 };
        var best = any ? entries![0].Score : 0;
        if (written && any == anyShown && best == shown)
        {
            return;
        }
        written = true;
        anyShown = any;
        shown = best;
        label.Text = any ? prefix + BoardValue.Text(measure, best) : noScoreText;
    }
}
