namespace Liftshot.Game.Replays;

/// <summary>
/// The world board's permission for one ranked run, as the run carries it: the server's id for
/// it and the moments the server issued it and lets it lapse (Unix milliseconds, the server's
/// clock). The player, the mode and the seed it names stay on the server, which checks them
/// against the run; the seed is also the run's own (<see cref="ReplayStart.Seed"/>).
/// </summary>
public sealed record RunTicket(string Id, long IssuedAtMs, long ExpiresAtMs)
{
    /// <summary>The longest id a replay carries.</summary>
    public const int MostIdLength = 64;

    /// <summary>An id as the server makes them: 16 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsWellFormedId(string? id) =>
        id is { Length: >= 16 and <= MostIdLength } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
