using Liftshot.Game.Hub;
using Liftshot.Game.Shared;


namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The wall-jumping climb: reaching the top ends it with the time it took, ranked fastest first
/// on its own board; it posts no score (its best height still lives in the preferences).
/// </summary>
internal static class JumperMode
{
    public static GameMode Mode { get; } = new("Jumper", SceneNames.Jumper, NavOrder: 20, new HowToPlayCard(JumperCard.Subtitle, JumperCard.Build, ShaftPicture.Build))
    {
        EndsWithScore = false,
        Board = new ModeBoard(GameConfig.JumperLeaderboardId, BoardMeasure.TimeToTop, "jumper best", "Jumper: fastest climb "),
        WorldBoard = "jumper",
    };
}
