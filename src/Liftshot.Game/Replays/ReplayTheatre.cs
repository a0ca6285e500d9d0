namespace Liftshot.Game.Replays;

/// <summary>
/// Where the game asks to show a recorded run ("Watch"): the host takes the request between two
/// of the game's frames and shows the run in the window, then goes on with the game.
/// </summary>
public sealed class ReplayTheatre
{
    private Replay? requested;

    public bool HasRequest => requested != null;

    public void Request(Replay replay) => requested = replay;

    /// <summary>The run asked for, once; null when none is.</summary>
    public Replay? Take()
    {
        var r = requested;
        requested = null;
        return r;
    }
}
