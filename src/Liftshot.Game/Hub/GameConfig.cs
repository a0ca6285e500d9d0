namespace Liftshot.Game.Hub;

/// <summary>The two settings the services are addressed by; everything else is authored content.</summary>
public static class GameConfig
{
    /// <summary>The leaderboard every score goes to and the leaderboard screen shows.</summary>
    public const string LeaderboardId = "CgkIlf7s1uQBEAIQAQ";

    /// <summary>The twin-gun mode's own board on this computer: the floor each run reached (its score is mostly 0).</summary>
    public const string ClassicLeaderboardId = "classic-floors";

    /// <summary>The climb's own board on this computer: the time to the top, fastest first.</summary>
    public const string JumperLeaderboardId = "jumper-times";

    /// <summary>The game's identifier with the advertising service.</summary>
    public const string AdsGameId = "4871620";
}
