namespace Liftshot.Game.Hub;

/// <summary>
/// A mode's own board on this computer, beside the game's one board of scores: its key with the
/// games service, what it ranks, and the line under the scores on the leaderboard card that
/// shows its best (the line's object name, and its text before the number).
/// </summary>
public sealed record ModeBoard(string Key, BoardMeasure Measure, string BestLineName, string BestLineText);
