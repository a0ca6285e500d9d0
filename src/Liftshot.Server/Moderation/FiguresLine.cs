/*
 * Turns the stored JSON of a run's figures into one culture-independent line, or a fixed phrase
 * when there are none to read.
 */
using System.Globalization;
using System.Text.Json;
using Liftshot.Game.Replays;

namespace Liftshot.Server.Moderation;

/// <summary>A run's kept figures (JSON) as one line a moderator reads.</summary>
public static class FiguresLine
{
    /// <summary>
    /// The web defaults match camel-case property names, regardless of case; kept static because
    /// building options anew loses their cached metadata.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static string Of(string? figures)
    {
        PlayFigures? f = null;
        // Unreadable JSON leaves f null and ends in the fallback phrase, so one bad row cannot
        // stop a whole listing.
        try
        {
            f = figures == null ? null : JsonSerializer.Deserialize<PlayFigures>(figures, Json);
        }
        catch (JsonException)
        {
        }
        if (f == null)
        {
            return "no figures (played before they were kept)";
        }
        var c = CultureInfo.InvariantCulture;
        // Shares are fractions, so 0.25 prints as 25 %.
        return string.Format(c, "presses {0}, timed {1}, median reaction {2:0} ms, on the first frame {3:0} %, under 100 ms {4:0} %, spread {5:0.00}, head shots {6}/{7}, {8} frames ({9:0.0} s)",
            f.Presses, f.Judged, f.MedianReactionMs, f.EarliestShare * 100, f.UnderReflexShare * 100, f.Spread, f.HeadShots, f.Hits, f.Frames, f.Seconds);
    }
}
