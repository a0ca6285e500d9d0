using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>Writes the floor reached into its label when the game-over screen starts.</summary>
public sealed class FillInGameOverFloor : Behaviour
{
    public TextLabel? txt;

    /// <summary>The climb has no floors: its line says where it ended instead.</summary>
    public string? instead;

    protected override void Start()
    {
        var state = FindFirst<GameState>();
        if (instead != null && txt != null)
        {
            txt.Text = instead;
        }
        else if (state != null && txt != null)
        {
            txt.Text = "Floor: " + state.currentFloor.ToString(CultureInfo.InvariantCulture);
        }
    }
}
