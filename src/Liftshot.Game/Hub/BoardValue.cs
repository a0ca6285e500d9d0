using System.Globalization;

namespace Liftshot.Game.Hub;

/// <summary>A board's value as the player reads it, in its own measure: "144", "Floor 12", "20.35 s".</summary>
public static class BoardValue
{
    public static string Text(BoardMeasure measure, long value) => measure switch
    {
        BoardMeasure.FloorReached => "Floor " + value.ToString(CultureInfo.InvariantCulture),
        BoardMeasure.TimeToTop => Time(value),
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Hundredths of a second as seconds with two places: "20.35 s", "1:04.50" past a minute.</summary>
    public static string Time(long hundredths)
    {
        var seconds = hundredths / 100;
        var rest = (hundredths % 100).ToString("00", CultureInfo.InvariantCulture);
        return seconds < 60
            ? seconds.ToString(CultureInfo.InvariantCulture) + "." + rest + " s"
            : (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture) + "." + rest;
    }

    /// <summary>Whether a board of this measure ranks its lowest value first.</summary>
    public static bool LowestFirst(BoardMeasure measure) => measure == BoardMeasure.TimeToTop;

    /// <summary>Whether <paramref name="value"/> beats <paramref name="best"/> on a board of this measure.</summary>
    public static bool Beats(BoardMeasure measure, long value, long best) => LowestFirst(measure) ? value < best : value > best;
}
