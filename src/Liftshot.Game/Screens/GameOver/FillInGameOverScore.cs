using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>Writes the run's score, as the hub holds it, into its label when the game-over screen starts.</summary>
public sealed class FillInGameOverScore : Behaviour
{
    public TextLabel? text;

    protected override void Start()
    {
        var state = FindOn<GlobalApi>(ObjectNames.GlobalApi)?.State;
        if (state != null && text != null)
        {
            text.Text = "Score: " + state.currentScore.ToString(CultureInfo.InvariantCulture);
        }
    }
}
