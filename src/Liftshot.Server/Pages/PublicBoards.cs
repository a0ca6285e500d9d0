using Liftshot.Game.Modes;
using Liftshot.Server.Boards;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Pages;

/// <summary>A board the pages show: its name in paths and the caption players know its mode by.</summary>
public sealed record PublicBoard(string Mode, string Caption)
{
    /// <summary>What its rows' figure is: a score, the floor reached (the twin-gun floor) or the climb's time to the top.</summary>
    public string Measure => Mode switch
    {
        BoardOrder.FastestFirst => "Time",
        BoardOrder.HighestFloorFirst => "Floor",
        _ => "Score",
    };

    /// <summary>Whether its figure is itself the floor, so a table needs no column of floors beside it.</summary>
    public bool RanksFloors => Mode == BoardOrder.HighestFloorFirst;

    /// <summary>A row's figure as players read it: the score, "Floor 7", or the time in seconds ("21.37 s" from hundredths).</summary>
    public string Show(long value) => Mode switch
    {
        BoardOrder.FastestFirst => (value / 100.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s",
        BoardOrder.HighestFloorFirst => "Floor " + value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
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
