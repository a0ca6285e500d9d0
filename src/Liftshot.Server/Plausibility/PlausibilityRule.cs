using System.Globalization;
using Liftshot.Game.Replays;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Plausibility;

/// <summary>What the rule made of a run: the signs it showed, and whether it is held for review.</summary>
public sealed record Judgement(bool Held, IReadOnlyList<string> Signs)
{
    public static readonly Judgement Unjudged = new(false, []);

    /// <summary>One line for the store and the moderators' list: "held: reflex, earliest" or "ranked".</summary>
    public string Describe(bool logOnly) => (Held ? "held" : logOnly && Signs.Count > 0 ? "would hold" : "ranked")
        + (Signs.Count > 0 ? ": " + string.Join(", ", Signs) : string.Empty);
}

/// <summary>Judges a played run by its figures: how many signs of a machine it shows, and so whether it waits for a moderator.</summary>
public sealed class PlausibilityRule(IOptions<PlausibilitySettings> settings)
{
    public bool LogOnly => settings.Value.Mode == PlausibilityMode.Log;

    public Judgement Judge(PlayFigures? figures)
    {
        var s = settings.Value;
        if (figures == null || figures.Judged < s.LeastJudged)
        {
            return Judgement.Unjudged;
        }
        var signs = new List<string>(4);
        Add(signs, figures.UnderReflexShare > s.MostUnderReflexShare, "reflex " + Share(figures.UnderReflexShare) + " under 100 ms");
        Add(signs, figures.EarliestShare > s.MostEarliestShare, "earliest " + Share(figures.EarliestShare) + " on the first frame");
        Add(signs, figures.Spread < s.LeastSpread, "flat spread " + figures.Spread.ToString("0.00", CultureInfo.InvariantCulture));
        Add(signs, figures.Hits >= s.HeadShareFromHits && figures.HeadShare > s.MostHeadShare, "head shots " + Share(figures.HeadShare));
        return new Judgement(!LogOnly && signs.Count >= s.SignsToHold, signs);
    }

    private static void Add(List<string> signs, bool shown, string sign)
    {
        if (shown)
        {
            signs.Add(sign);
        }
    }

    private static string Share(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + " %";
}
