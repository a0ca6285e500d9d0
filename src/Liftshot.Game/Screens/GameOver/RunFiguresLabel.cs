using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// The run's head shots and shots fired, under its score on the game-over screen; written once.
/// A climb fires no shot, so after one the line stays empty: its time is the whole result.
/// </summary>
public sealed class RunFiguresLabel : Behaviour
{
    public TextLabel? label;
    public bool climb;

    protected override void Start()
    {
        var stats = FindOn<RunStats>(ObjectNames.GlobalApi);
        var state = FindOn<GameState>(ObjectNames.GlobalApi);
        if (label == null || stats == null || state == null || climb)
        {
            return;
        }
        var heads = stats.HeadShots(state.headShots).ToString(CultureInfo.InvariantCulture);
        var shots = stats.shotsFired.ToString(CultureInfo.InvariantCulture);
        label.Text = "Head shots " + heads + "   Shots fired " + shots;
    }
}
