namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// Where the local leaderboard card puts its modes' best lines, its Back button and its panel.
/// The panel's top stays where it is; each line shown lengthens it downward, the lines sitting
/// between the tenth row of scores and Back, so Back stays the last thing on the card. Without
/// lines Back still sits clear of the tenth row.
/// </summary>
internal readonly record struct LeaderboardLayout(int Lines)
{
    public const float PanelWidth = 480;
    // Room above the rows for the title, the board's mode with its keys, and the subtitle.
    private const float PanelTop = 350;
    // Clear of the tenth row's descenders with no line between.
    private const float BareBackY = -270;

    // Below the tenth row's descenders (its centre is at -200).
    private const float FirstLineY = -240;
    private const float LineStep = 26;

    // From the last line to Back's centre: clear of the button's top edge.
    private const float LastLineToBack = 62;

    // From Back's centre to the panel's bottom edge, as on the bare card.
    private const float BackToPanelBottom = 70;

    /// <summary>The layout for a card showing <paramref name="lines"/> mode lines.</summary>
    public static LeaderboardLayout For(int lines) => new(Math.Clamp(lines, 0, ModeBest.MaxShown));

    /// <summary>The centre of the <paramref name="index"/>th mode line.</summary>
    public float LineY(int index) => FirstLineY - (index * LineStep);

    public float BackY => Lines == 0 ? BareBackY : LineY(Lines - 1) - LastLineToBack;

    public float PanelHeight => PanelTop - (BackY - BackToPanelBottom);

    public float PanelY => PanelTop - (PanelHeight / 2);
}
