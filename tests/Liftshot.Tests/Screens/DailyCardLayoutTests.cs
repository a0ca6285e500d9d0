/*
 * Builds the daily card from a view with every section filled, lets it run for 60 frames and
 * measures what the renderer last drew. CardBox turns each draw command into a rectangle, and the
 * test compares those rectangles with the panel, the buttons and each other. The rows of Tries
 * change the player's try, name and problem message, while FullView supplies the same wide rows
 * each time.
 */
using Liftshot.Game.Online;
using Liftshot.Game.Screens.Daily;
using Liftshot.Platform.Rendering;
using Liftshot.Protocol;
using Liftshot.Tests.Content;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Screens;

/// <summary>
/// The daily challenge's card at its fullest (the top ten, the player's five rows below them and
/// yesterday's three, every name as wide as a name may be): no text leaves the panel or runs
/// into another text or a button, whatever the player's try.
/// </summary>
public sealed class DailyCardLayoutTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    private const float PanelMargin = 12;
    /// <summary>
    /// Pixels that must lie between a text and a button: a text ending at 100 is too near a button
    /// starting at 105, but clear of one starting at 106.
    /// </summary>
    private const float ButtonGap = 6;
    private const float TextGap = 1;

    /// <summary>
    /// The last row has no player name, and the one before it adds a problem message, which needs
    /// room of its own on the card.
    /// </summary>
    public static TheoryData<DailyTry, string?, string?> Tries => new()
    {
        { DailyTry.Open, "WWWWWWWWWWWWWWWW", null },
        { DailyTry.Asking, "WWWWWWWWWWWWWWWW", null },
        { DailyTry.Practice, "WWWWWWWWWWWWWWWW", null },
        { DailyTry.Open, "WWWWWWWWWWWWWWWW", "The server could not be reached" },
        { DailyTry.Open, null, null },
    };

    [Theory, MemberData(nameof(Tries))]
    public void Every_text_stays_on_the_panel_clear_of_the_others_and_of_the_buttons(DailyTry tried, string? player, string? problem)
    {
        var f = new Fixture();
        // The practice seed is set only for the practice try.
        var view = FullView() with { Try = tried, PracticeSeed = tried == DailyTry.Practice ? 7 : null, Problem = problem };
        // The clock is one millisecond before the next day begins, so the card is built at the
        // very end of its day.
        f.Runtime.Spawn(DailyCard.Build(content.Art, view, player, view.NextDayAtMs - 1, () => { }, _ => () => { }));
        f.Frames(60);

        var draws = f.Runtime.Renderer.Last.AsSpan().ToArray().ToList();
        var panel = CardBox.Of(draws.Single(d => d.Kind == DrawKind.Quad && d.ObjectName == "panel"));
        // Any quad that belongs neither to the panel nor to the card object itself is taken for a
        // button.
        var buttons = draws.Where(d => d.Kind == DrawKind.Quad && d.ObjectName is not ("panel" or DailyCard.ObjectName)).Select(d => CardBox.Of(d)).ToList();
        var texts = draws.Where(d => d.Kind == DrawKind.Text && !string.IsNullOrEmpty(d.Text)).ToList();
        // Makes sure yesterday's section was drawn, or the card would not be at its fullest and
        // the checks would prove less.
        Assert.Contains(texts, t => t.Text == "Yesterday's winners");
        for (var i = 0; i < texts.Count; i++)
        {
            var box = CardBox.Of(texts[i]);
            Assert.True(box.Inside(panel, PanelMargin), $"\"{texts[i].Text}\" {box} inside the panel {panel}");
            // A caption lies on its own button by design, so captions are held only to the panel
            // margin.
            if (texts[i].ObjectName != "caption")
            {
                Assert.All(buttons, b => Assert.False(box.Near(b, ButtonGap), $"\"{texts[i].Text}\" {box} clear of a button {b}"));
            }
            // Starting after i compares each pair once and no text with itself.
            for (var j = i + 1; j < texts.Count; j++)
            {
                var other = CardBox.Of(texts[j]);
                Assert.False(box.Near(other, TextGap) && texts[i].ObjectName != "caption" && texts[j].ObjectName != "caption",
                    $"\"{texts[i].Text}\" {box} clear of \"{texts[j].Text}\" {other}");
            }
        }
    }

    private static DailyView FullView()
    {
        var top = Enumerable.Range(1, 10).Select(r => new WorldRow(r, "WWWWWWWWWWWWWWWW", int.MaxValue - r, 9, r)).ToList();
        // Ranks 38 to 42, with the player's rank of 40 in the middle and none of them among the
        // top ten.
        var around = Enumerable.Range(38, 5).Select(r => new WorldRow(r, "MMMMMMMMMMMMMMMM", 99999 - r, 5, 100 + r)).ToList();
        var yesterday = Enumerable.Range(1, 3).Select(r => new WorldRow(r, "WWWWWWWWWWWWWWWW", 999999 - r, 9, 200 + r)).ToList();
        return new DailyView(WorldBoardStatus.Ready, "2027-01-04", 1_800_000_000_000, top, around, 40, yesterday, DailyTry.Open, null, null);
    }
}
