using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>Writes the floor reached into its label when the game-over screen starts.</summary>
public sealed class FillInGameOverFloor : Behaviour
{
    public TextLabel? txt;

    protected override void Start()
    {
        var state = FindFirst<GameState>();
        if (state != null && txt != null)
        {
            txt.Text = "Floor: " + state.currentFloor.ToString(CultureInfo.InvariantCulture);
        }
    }
}
