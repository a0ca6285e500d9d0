namespace Liftshot.Server.Boards;

/// <summary>A board's name as it appears in a path: the mode in lower case, letters and digits only.</summary>
public static class BoardMode
{
    public const int MaxLength = 32;

    public static string Of(string mode) => mode.ToLowerInvariant();

    /// <summary>True for a name a board could have; anything else is not looked up at all.</summary>
    public static bool IsWellFormed(string? mode) =>
        mode is { Length: > 0 and <= MaxLength } && mode.All(char.IsAsciiLetterOrDigit);
}
