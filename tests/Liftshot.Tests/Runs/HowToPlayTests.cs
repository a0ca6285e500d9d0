/*
 * Follows the path from the title through the controls screen to a floor, using scripted key
 * presses. Each check is placed between two presses by frame count: the card is read after the
 * Enter that opens it and before the Enter that leaves it. Text is compared with the lines of
 * GameRun.Summary, which begin with "text: ".
 */
namespace Liftshot.Tests.Runs;

/// <summary>Each mode picked on the title explains itself on the controls screen before its first run.</summary>
public class HowToPlayTests
{
    /// <summary>
    /// The moves are joined to the two Enters and split at the bars, so "10 DOWN|" becomes 10 DOWN,
    /// 20 ENTER, 80 ENTER. A null subtitle skips that check.
    /// </summary>
    [Theory]
    [InlineData("", "Floor", "text: Shoot when it points at a thug.", null)]
    [InlineData("10 DOWN|", "ClassicFloor", "text: Few bullets: make each count.", "text: Classic: two guns")]
    [InlineData("10 DOWN|11 DOWN|", "Jumper", "text: Climb to the top of the shaft!", "text: Jumper: climb the shaft")]
    public void The_controls_screen_shows_the_card_of_the_mode_picked_and_Go_leads_to_its_floor(string moves, string floor, string cardLine, string? subtitle)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, (moves + "20 ENTER|80 ENTER").Split('|'));
        // Frame 70 lies between the Enter at 20 and the one at 80, so the card is still up.
        run.Frames(70);
        Assert.Equal("Controls", run.Runtime.Scenes.Current);
        var card = run.Summary();
        Assert.Contains(cardLine, card);
        if (subtitle != null)
        {
            Assert.Contains(subtitle, card);
        }
        // No card shows another mode's lines.
        Assert.Single(new[] { "text: Shoot when it points at a thug.", "text: Few bullets: make each count.", "text: Climb to the top of the shaft!" }, card.Contains);
        run.Frames(20);
        Assert.Equal(floor, run.Runtime.Scenes.Current);
    }

    [Fact]
    public void A_controls_screen_opened_by_name_explains_the_one_gun_floor()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Controls", dir.Path, autoplay: false, "30 ENTER");
        // The card is read at frame 20, before the Enter at 30; by frame 40 the floor must be
        // loaded.
        run.Frames(20);
        Assert.Contains("text: Shoot when it points at a thug.", run.Summary());
        run.Frames(20);
        Assert.Equal("Floor", run.Runtime.Scenes.Current);
    }
}
