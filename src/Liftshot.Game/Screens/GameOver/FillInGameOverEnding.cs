using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// The short line under the reason that tells the two endings apart, from what ended the run:
/// the reason is one text for both, so a run of five head shots whose sweep ran out read as a miss.
/// </summary>
public sealed class FillInGameOverEnding : Behaviour
{
    public const string MissedLine = "Missed";
    public const string TooSlowLine = "Too slow — the sweep ran out";

    public TextLabel? text;

    public static string LineFor(RunEnding ending) => ending switch
    {
        RunEnding.Missed => MissedLine,
        RunEnding.TooSlow => TooSlowLine,
        _ => string.Empty,
    };

    protected override void Start()
    {
        var state = FindFirst<GameState>();
        if (state != null && text != null)
        {
            text.Text = LineFor(state.runEnding);
        }
    }
}
