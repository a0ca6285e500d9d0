using Liftshot.Game.Hub;
using Liftshot.Game.Shared;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// One mode's boards as the leaderboard shows them: its caption, its board on this computer and
/// that board's measure (the first mode's is the game's board of scores), and its world board.
/// </summary>
public readonly record struct BoardOfMode(string Caption, string Scene, string LocalKey, BoardMeasure Measure, string? WorldBoard)
{
    public static BoardOfMode Of(GameMode mode) => new(
        mode.Caption,
        mode.Scene,
        mode.Board?.Key ?? GameConfig.LeaderboardId,
        mode.Board?.Measure ?? BoardMeasure.Score,
        mode.WorldBoard);

    /// <summary>A board value as its rows show it: "144", "Floor 12", "20.35 s".</summary>
    public string Text(long value) => BoardValue.Text(Measure, value);
}
