using Liftshot.Game.Modes;
using Liftshot.Server.Boards;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Pages;

/// <summary>A board the pages show: its name in paths and the caption players know its mode by.</summary>
public sealed record PublicBoard(string Mode, string Caption)
{
    /// <summary>What its rows' figure is: a score, or the climb's time to the top.</summary>
    public string Measure => Mode == BoardOrder.FastestFirst ? "Time" : "Score";

    /// <summary>A row's figure as players read it: the score, or the time in seconds ("21.37 s" from hundredths).</summary>
    public string Show(long value) => Mode == BoardOrder.FastestFirst
        ? (value / 100.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s"
        : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The boards the pages offer, one a mode the game ships with, in the title's order.</summary>
public static class PublicBoards
{
    public static IReadOnlyList<PublicBoard> All { get; } =
        ShippedModes.List.All.Select(m => new PublicBoard(BoardMode.Of(m.Scene), m.Caption)).ToArray();

    /// <summary>The board named <paramref name="mode"/> in a path, in any case; null for none the game has.</summary>
    public static PublicBoard? Find(string? mode) =>
        BoardMode.IsWellFormed(mode) ? All.FirstOrDefault(b => b.Mode == BoardMode.Of(mode!)) : null;
}
