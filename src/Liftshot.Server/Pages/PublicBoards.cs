using Liftshot.Game.Modes;
using Liftshot.Server.Boards;

namespace Liftshot.Server.Pages;

/// <summary>A board the pages show: its name in paths and the caption players know its mode by.</summary>
public sealed record PublicBoard(string Mode, string Caption);

/// <summary>The boards the pages offer, one a mode the game ships with, in the title's order.</summary>
public static class PublicBoards
{
    public static IReadOnlyList<PublicBoard> All { get; } =
        ShippedModes.List.All.Select(m => new PublicBoard(BoardMode.Of(m.Scene), m.Caption)).ToArray();

    /// <summary>The board named <paramref name="mode"/> in a path, in any case; null for none the game has.</summary>
    public static PublicBoard? Find(string? mode) =>
        BoardMode.IsWellFormed(mode) ? All.FirstOrDefault(b => b.Mode == BoardMode.Of(mode!)) : null;
}
