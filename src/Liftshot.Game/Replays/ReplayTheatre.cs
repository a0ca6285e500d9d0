namespace Liftshot.Game.Replays;

/// <summary>
/// Where the game asks to show a recorded run ("Watch"): the host takes the request between two
/// of the game's frames and shows the run in the window, then goes on with the game.
/// </summary>
public sealed class ReplayTheatre
{
    private Replay? requested;
    private string? whose;

    public bool HasRequest => requested != null;

    public void Request(Replay replay) => Request(replay, null);

    /// <summary>A run with the line that says whose it is (another player's, from the world board); null for the player's own.</summary>
    public void Request(Replay replay, string? whose)
    {
        requested = replay;
        this.whose = whose;
    }

    /// <summary>The run asked for, once; null when none is.</summary>
    public Replay? Take() => Take(out _);

    public Replay? Take(out string? whose)
    {
        var r = requested;
        whose = this.whose;
        requested = null;
        this.whose = null;
        return r;
    }
}
