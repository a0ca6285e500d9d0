using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>Writes why the run ended into its label when the game-over screen starts.</summary>
public sealed class FillInGameOverReason : Behaviour
{
    public TextLabel? text;

    protected override void Start()
    {
        var state = FindFirst<GameState>();
        if (state != null && text != null)
        {
            text.Text = state.gameOverReason ?? string.Empty;
        }
    }
}
