namespace Liftshot.Game.Hub;

/// <summary>What ended a run, beside the reason the game state records for it (one text for both endings).</summary>
public enum RunEnding
{
    /// <summary>No run has ended since the game began (the game-over screen opened on its own).</summary>
    None,

    /// <summary>A bullet touched something that was not a thug.</summary>
    Missed,

    /// <summary>The sweep reached the end of its range unshot.</summary>
    TooSlow,
}
