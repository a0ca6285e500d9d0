using Liftshot.Core;

namespace Liftshot.Content;

/// <summary>A mode's own board and the best on it, for its line under the scores on the leaderboard card.</summary>
public readonly record struct ModeBest(ModeBoard Board, long Best);
