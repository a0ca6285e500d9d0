using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>Writes the run's score, as the hub holds it, into its label when the game-over screen starts.</summary>
public sealed class FillInGameOverScore : Behaviour
{
    public TextLabel? text;

    /// <summary>What the run's result is: a score, or (the climb) its time to the top.</summary>
    public BoardMeasure measure = BoardMeasure.Score;

    protected override void Start()
    {
        var state = FindOn<GlobalApi>(ObjectNames.GlobalApi)?.State;
        if (state != null && text != null)
        {
            text.Text = measure == BoardMeasure.TimeToTop
                ? "Time: " + BoardValue.Time(state.currentScore)
                : "Score: " + state.currentScore.ToString(CultureInfo.InvariantCulture);
        }
    }
}
