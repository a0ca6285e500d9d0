using System.Globalization;

namespace Liftshot.Game.Online;

/// <summary>Where the run just played stands with the world board.</summary>
public enum WorldRunState
{
    /// <summary>No run has ended yet this session (a game-over screen opened by name).</summary>
    None,

    /// <summary>The run had no ticket (no server, no name, no answer in time), or the board refused it: it stays here.</summary>
    ThisComputerOnly,

    Sending,

    /// <summary>The post did not get through; the run is kept and sent again.</summary>
    Waiting,

    /// <summary>On the world board, at <see cref="WorldRunStatus.Rank"/>.</summary>
    Ranked,

    /// <summary>Taken, but held for a moderator's review: only its player sees it for now.</summary>
    InReview,
}

/// <summary>The world board's line on the game-over screen: one short sentence for the run's state.</summary>
public sealed record WorldRunStatus(WorldRunState State, long? Rank = null)
{
    public static readonly WorldRunStatus None = new(WorldRunState.None);

    public static readonly WorldRunStatus OfThisComputer = new(WorldRunState.ThisComputerOnly);

    public string Line => State switch
    {
        WorldRunState.ThisComputerOnly => "This computer only",
        WorldRunState.Sending => "World board: sending...",
        WorldRunState.Waiting => "World board: waiting to send",
        WorldRunState.Ranked => Rank is { } rank ? "World board: rank " + rank.ToString(CultureInfo.InvariantCulture) : "World board: sent",
        WorldRunState.InReview => "World board: in review",
        _ => string.Empty,
    };
}
