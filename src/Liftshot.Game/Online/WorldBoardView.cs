using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// The world board as the leaderboard overlay shows it: whether it could be had, the top rows,
/// and the player's own row with its neighbours when it is outside them. A new value replaces
/// the old one whole, so the overlay only compares references.
/// </summary>
public sealed record WorldBoardView(WorldBoardStatus Status, IReadOnlyList<WorldRow> Top, IReadOnlyList<WorldRow> AroundPlayer, long? PlayerRank, string? Problem)
{
    public static readonly WorldBoardView Offline = new(WorldBoardStatus.Offline, [], [], null, null);

    public static readonly WorldBoardView Loading = new(WorldBoardStatus.Loading, [], [], null, null);
}

public enum WorldBoardStatus
{
    /// <summary>No server is configured: only the local board exists.</summary>
    Offline,

    Loading,

    Ready,

    /// <summary>A server is configured but did not answer (or refused).</summary>
    Unreachable,
}
