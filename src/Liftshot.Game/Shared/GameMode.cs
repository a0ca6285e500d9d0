using Liftshot.Game.Hub;


namespace Liftshot.Game.Shared;

/// <summary>
/// One way to play, as the screens around it need it: the caption of its button on the title,
/// the floor scene it starts on (and "Play again" returns to), its place in the keyboard's order
/// on the title, and the card the controls screen shows before its first run. Its place in the
/// title's column is its place in <see cref="GameModes"/>.
/// </summary>
public sealed record GameMode(string Caption, string Scene, int NavOrder, HowToPlayCard Card)
{
    /// <summary>Its own board on this computer, beside the board of scores every run goes on; null for none.</summary>
    public ModeBoard? Board { get; init; }

    /// <summary>
    /// Its runs end on the game-over screen with their score posted, so a row of the scores can be
    /// one of its kept runs; the climb ends elsewhere and posts nothing.
    /// </summary>
    public bool EndsWithScore { get; init; } = true;

    /// <summary>The games server's board that ranks its runs, shown beside this computer's; null for none.</summary>
    public string? WorldBoard { get; init; }

    /// <summary>The name of the title's button: the caption in lower case ("play", "classic").</summary>
    public string ButtonName => Caption.ToLowerInvariant();
}
