/*
 * Turns the reason a replay is refused into a phrase with no capital or full stop, so it fits
 * inside a longer line, as in ReplayVerdict.Describe after "replay refused: ".
 */
namespace Liftshot.Game.Replays;

/// <summary>Why a file is not played: each reason has one line for the player or the server's log.</summary>
public enum ReplayRefusal
{
    None,
    NotAReplay,
    Truncated,
    UnknownVersion,
    OtherBuild,
    Altered,
    TooLong,
    Unplayable,
    OutOfRange,
}

public static class ReplayRefusalText
{
    /// <summary>
    /// None and any value without its own arm fall to the last one, so a new reason needs an arm
    /// here or it is described as readable.
    /// </summary>
    public static string Describe(this ReplayRefusal refusal) => refusal switch
    {
        ReplayRefusal.NotAReplay => "not a replay file",
        ReplayRefusal.Truncated => "the replay file is cut short",
        ReplayRefusal.UnknownVersion => "the replay file is of a version this game does not know",
        ReplayRefusal.OtherBuild => "the replay was recorded by another build of the game",
        ReplayRefusal.Altered => "the replay file has been altered or damaged (checksum)",
        ReplayRefusal.TooLong => "the replay is longer than allowed",
        ReplayRefusal.Unplayable => "the replay could not be played",
        ReplayRefusal.OutOfRange => "a field of the replay is out of range",
        _ => "the replay file is readable",
    };
}
