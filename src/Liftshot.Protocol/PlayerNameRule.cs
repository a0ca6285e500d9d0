namespace Liftshot.Protocol;

/// <summary>
/// What a player may be called on the world board: 3 to 16 letters, digits, spaces, dots,
/// underscores and hyphens, starting and ending with a letter or digit. Letters are the
/// alphabet the game's font draws, so every name on the board can be shown and typed.
/// </summary>
public static class PlayerNameRule
{
    public const int MinLength = 3;

    public const int MaxLength = 16;

    /// <summary>Null when <paramref name="name"/> is allowed; otherwise why not, in words a player reads.</summary>
    public static string? Check(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "A name is needed.";
        }
        if (name.Length < MinLength || name.Length > MaxLength)
        {
            return "A name has 3 to 16 characters.";
        }
        foreach (var c in name)
        {
            if (!IsAllowed(c))
            {
                return "A name has only letters, digits, spaces and . _ -";
            }
        }
        if (!char.IsAsciiLetterOrDigit(name[0]) || !char.IsAsciiLetterOrDigit(name[^1]))
        {
            return "A name starts and ends with a letter or digit.";
        }
        if (name.Contains("  ", StringComparison.Ordinal))
        {
            return "A name has no two spaces in a row.";
        }
        return null;
    }

    /// <summary>The form two names are compared in: "Ace" and "ACE" are the same player.</summary>
    public static string Key(string name) => name.ToUpperInvariant();

    public static bool IsAllowed(char c) => char.IsAsciiLetterOrDigit(c) || c is ' ' or '.' or '_' or '-';
}
