namespace Liftshot.Platform.Storage;

/// <summary>
/// What <see cref="SaveFolder.Load"/> did with a stored file. <see cref="Detail"/> is the name a
/// damaged file was set aside as, or why a file was left in place; <see cref="Why"/> what made a
/// file set aside unreadable, when that is more than its text (it was a FIFO, or too large).
/// </summary>
public readonly record struct LoadOutcome(LoadKind Kind, string Detail, string Why = "")
{
    /// <summary>False when the file must not be written this session (it was left in place).</summary>
    public bool MayWrite => Kind != LoadKind.LeftInPlace;

    /// <summary>
    /// The one log line for an outcome worth telling, or null: <paramref name="what"/> names the file
    /// ("Preferences"), <paramref name="fresh"/> how the game goes on ("started with defaults").
    /// </summary>
    public string? Describe(string what, string fresh, string kept) => Kind switch
    {
        LoadKind.SetAside when Why.Length > 0 => what + " file " + Why + "; set aside as " + Detail + " and " + fresh,
        LoadKind.SetAside => what + " file was unreadable; set aside as " + Detail + " and " + fresh,
        LoadKind.LeftInPlace => what + " file " + Detail + "; left in place, and this session's " + kept + " kept in memory only",
        _ => null,
    };
}
