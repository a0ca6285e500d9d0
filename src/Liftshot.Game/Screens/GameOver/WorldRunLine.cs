using Liftshot.Game.Hub;
using Liftshot.Game.Online;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// One line on the game-over screen for where the run went: on the world board (its rank, or in
/// review), waiting to be sent, or on this computer only. It follows the post as it goes, so
/// "sending..." turns into the answer. A screen opened with no run behind it says nothing.
/// </summary>
public sealed class WorldRunLine : Behaviour
{
    public TextLabel? label;

    private OnlineGamesService? online;
    private bool hadRun;

    protected override void Start()
    {
        hadRun = FindOn<GlobalApi>(ObjectNames.GlobalApi)?.RunScene != null;
        Runtime.Services.TryGet(out online);
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (label == null)
        {
            return;
        }
        // Placed only with a games server; were it placed without one, every run stays here.
        var line = !hadRun ? string.Empty : online == null ? WorldRunStatus.OfThisComputer.Line : online.LastRun.Line;
        if (label.Text != line)
        {
            label.Text = line;
        }
    }
}
