using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Hub;

/// <summary>
/// After the score post on the game-over screen: a run of a mode with a board of its own also
/// goes there, by what that board ranks (the twin-gun floor's by the floor reached). Quietly: the
/// score post and its log line are the run's report.
/// </summary>
public sealed class PostModeBoard : Behaviour
{
    /// <summary>The board of the mode just played; null for a mode that has none (nothing is posted).</summary>
    public ModeBoard? board;

    private static readonly Action<bool> Ignore = _ => { };

    protected override void Start()
    {
        var state = FindOn<GameState>(ObjectNames.GlobalApi);
        if (board == null || state == null)
        {
            return;
        }
        var value = board.Measure == BoardMeasure.FloorReached ? state.currentFloor : state.currentScore;
        // A climb that never reached the top has no time to rank.
        if (board.Measure == BoardMeasure.TimeToTop && value <= 0)
        {
            return;
        }
        Runtime.Services.Get<IGamesService>().ReportScore(value, board.Key, Ignore);
    }
}
