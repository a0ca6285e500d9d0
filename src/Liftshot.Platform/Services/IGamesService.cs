namespace Liftshot.Platform.Services;

/// <summary>
/// The games service the leaderboard goes through: sign-in, score reports and the
/// leaderboard screen. Every call returns at once; completions arrive on a later
/// <see cref="Pump"/>, once each, on the main thread.
/// </summary>
public interface IGamesService
{
    /// <summary>The signed-in player's name; null until a sign-in has succeeded.</summary>
    string? PlayerName { get; }

    /// <summary>Set by <see cref="ShowLeaderboard"/> until the UI that draws the leaderboard takes it.</summary>
    bool LeaderboardOpenRequested { get; }

    /// <summary>The leaderboard the pending request is for; null when there is none.</summary>
    string? RequestedLeaderboardId { get; }

    void SignIn(Action<bool> completion);

    void ReportScore(long score, string leaderboardId, Action<bool> completion);

    /// <summary>Asks for the leaderboard screen; the game's UI sees the request and draws it.</summary>
    void ShowLeaderboard(string leaderboardId);

    /// <summary>The leaderboard's entries, best first; empty for one that has none.</summary>
    IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboardId);

    /// <summary>Called by the UI once it has opened the leaderboard screen.</summary>
    void ClearLeaderboardRequest();

    /// <summary>Delivers the completions that are due; the runtime calls it once a frame.</summary>
    void Pump();
}
