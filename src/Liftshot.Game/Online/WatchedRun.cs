using Liftshot.Game.Replays;

namespace Liftshot.Game.Online;

/// <summary>A run from the world board, fetched and checked here, with the line that tells the watcher whose it is.</summary>
public sealed record WatchedRun(long RunId, Replay Replay, string Whose);

/// <summary>What fetching and checking a world run came to: the run to watch, or the one line that says why not.</summary>
public sealed record WorldRunResult(WatchedRun? Run, string? Problem);
