namespace Liftshot.Server.Plausibility;

public enum PlausibilityMode
{
    /// <summary>A run the rule finds superhuman is held for review, off the public board.</summary>
    Hold,

    /// <summary>Runs are judged and the judgement kept with them, but none is held (a trial of new settings).</summary>
    Log,
}

/// <summary>
/// The rule's settings (configuration section "Plausibility"); docs/SERVER.md says where each
/// figure comes from. Each sign alone happens to people now and then; a run is held when it shows
/// <see cref="SignsToHold"/> of them over at least <see cref="LeastJudged"/> timed presses.
/// </summary>
public sealed class PlausibilitySettings
{
    public PlausibilityMode Mode { get; set; } = PlausibilityMode.Hold;

    /// <summary>Presses made while a shot could hit that a run needs before it is judged at all.</summary>
    public int LeastJudged { get; set; } = 10;

    /// <summary>Sign: more than this share of presses sooner than the reflex floor (100 ms).</summary>
    public double MostUnderReflexShare { get; set; } = 0.2;

    /// <summary>Sign: more than this share of presses on the very first frame a shot could hit.</summary>
    public double MostEarliestShare { get; set; } = 0.2;

    /// <summary>Sign: reaction times flatter than this (standard deviation over mean).</summary>
    public double LeastSpread { get; set; } = 0.14;

    /// <summary>Sign: more than this share of hits in the head, over at least <see cref="HeadShareFromHits"/> hits.</summary>
    public double MostHeadShare { get; set; } = 0.9;

    public int HeadShareFromHits { get; set; } = 20;

    public int SignsToHold { get; set; } = 2;
}
