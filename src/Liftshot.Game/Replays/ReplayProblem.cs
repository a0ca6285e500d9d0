namespace Liftshot.Game.Replays;

/// <summary>
/// Why a file is not played, with the field at fault where one is: a start score of a million,
/// a clock that is not a number or a flag byte no recorder writes is named for what it is, and
/// only a failed checksum is called altered.
/// </summary>
public readonly record struct ReplayProblem(ReplayRefusal Refusal, string Field = "", string Value = "")
{
    public static ReplayProblem None { get; } = new(ReplayRefusal.None);

    public static implicit operator ReplayProblem(ReplayRefusal refusal) => new(refusal);

    /// <summary>One line for the player or the server's log.</summary>
    public string Describe() => (Refusal, Field.Length > 0) switch
    {
        (ReplayRefusal.OutOfRange, true) => "the replay's " + Field + " is out of range" + (Value.Length > 0 ? " (" + Value + ")" : string.Empty),
        (ReplayRefusal.Altered, true) => "the replay's " + Field + " cannot be from a recorder",
        (ReplayRefusal.TooLong, true) => "the replay is longer than allowed (" + Value + ")",
        _ => Refusal.Describe(),
    };
}
