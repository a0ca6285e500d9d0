/*
 * Builds mode lists of chosen lengths and measures the draw commands of the last rendered frame as
 * boxes. MadeUpModes feeds the overlay, which reads its bests from the games service, while Bests
 * hands ready-made lines straight to the two card builders. Both go through Board, so ids and
 * object names agree. LeaderboardDraws collects the frame, Box and Buttons pick out the panel and
 * the controls, and the margins below decide how close texts, buttons and edges may come.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Online;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Game.Shared;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Services;
using Liftshot.Protocol;
using Liftshot.Tests.Content;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Screens;

/// <summary>
/// The modes' best lines on both leaderboard cards, for lists of modes the game does not ship:
/// every line shown sits inside the panel, clear of the buttons and of every other text, and a
/// list longer than the cards hold shows its first ones.
/// </summary>
public sealed class ModeBestLinesTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    /// <summary>
    /// Distances in the units of the drawn boxes: how far inside the panel's edge a box must stay,
    /// then how far a text must keep from a button and from another text.
    /// </summary>
    private const float PanelMargin = 12;
    private const float ButtonGap = 8;
    private const float TextGap = 2;

    /// <summary>The overlay shows one mode's board at a time; the next board's key walks through every mode, each best on the panel and clear of Back.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_local_card_shows_each_mode_s_board_in_turn_inside_the_panel_and_clear_of_back(int boards)
    {
        var w = new OverlayWorld(content.Art, MadeUpModes(boards));
        // Fills the game's main board with ten scores from 1111 to 11110, so the overlay opens on
        // a full table before the modes' boards are visited.
        for (var score = 1; score <= 10; score++)
        {
            w.F.Games.ReportScore(score * 1111, GameConfig.LeaderboardId, _ => { });
        }
        PostBests(w.F.Games, boards);
        w.Hub.Api.ShowLeaderboard();
        w.Frames(60);

        for (var mode = 1; mode <= boards; mode++)
        {
            // The overlay opens on the main board, so the first press brings Mode 1 and each later
            // press the mode after it. The "!" makes a missing "next board" control fail here.
            w.F.Runtime.Objects.Press(w.F.Runtime.Objects.FindActive("next board")!);
            w.Frames(30);
            var draws = LeaderboardDraws(w.F);
            var panel = Box(draws, "panel");
            var caption = CardBox.Of(draws.Single(d => d.Kind == DrawKind.Text && d.ObjectName == "board mode"));
            Assert.Equal("Mode " + mode, draws.Single(d => d.Kind == DrawKind.Text && d.ObjectName == "board mode").Text);
            // Only one score was posted to each mode's board, so its best is the row ranked "1.".
            var best = CardBox.Of(draws.Single(d => d.Kind == DrawKind.Text && d.ObjectName == "score 1."));
            Assert.True(caption.Inside(panel, PanelMargin) && best.Inside(panel, PanelMargin), $"mode {mode}'s board on the panel {panel}");
            Assert.True(Box(draws, "back").Inside(Box(draws, "panel"), PanelMargin), "Back stays on the panel");
            // Back's place on the panel is checked as well, since a best clear of Back proves
            // little if Back itself has slid off the edge.
            Assert.False(best.Near(Box(draws, "back"), ButtonGap), "the best clear of Back");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_world_card_lays_out_every_shown_line_inside_the_panel_and_clear_of_the_buttons(int boards)
    {
        var f = new Fixture();
        var local = Enumerable.Range(1, 10).Select(i => new LeaderboardEntry(i * 1111, new DateTime(2024, 5, i))).ToList();
        // The name "me" matches the row ranked 40 in FullWorld. The callbacks do nothing, because
        // only the layout is under test.
        var card = WorldLeaderboardCard.Build(content.Art, local, FullWorld(), "me", () => { }, _ => () => { }, _ => () => { }, Bests(boards));
        f.Runtime.Spawn(card);
        f.Frames(60);

        // Each mode draws two texts on this card, and both name patterns are checked against
        // everything else, including each other.
        AssertLaidOut(LeaderboardDraws(f), boards, ["mode {0} best", "mode {0} best mode"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_full_local_card_keeps_every_text_on_the_panel_and_off_every_button_it_is_not_on(int boards)
    {
        var f = new Fixture();
        // Zero modes is a case too: the ten rows alone must fit, with no best lines under them.
        var card = LeaderboardCard.Build(content.Art, WidestRows(), _ => () => { }, Bests(boards));
        f.Runtime.Spawn(card);
        f.Frames(60);

        var draws = LeaderboardDraws(f);
        var panel = Box(draws, "panel");
        var buttons = Buttons(draws);
        // An exact count keeps the checks below from passing on a card whose buttons are missing,
        // since Assert.All accepts an empty list.
        Assert.Equal(11, buttons.Count);
        foreach (var text in draws.Where(d => d.Kind == DrawKind.Text && !string.IsNullOrEmpty(d.Text)))
        {
            var box = CardBox.Of(text);
            Assert.True(box.Inside(panel, PanelMargin), $"\"{text.Text}\" {box} inside the panel {panel}");
            // A button's own caption lies on top of it, so it is held to the panel but not to the
            // button gap.
            if (text.ObjectName != "caption")
            {
                Assert.All(buttons, b => Assert.False(box.Near(b, ButtonGap), $"\"{text.Text}\" {box} clear of a button {b}"));
            }
        }
        Assert.All(buttons, b => Assert.True(b.Inside(panel, PanelMargin), $"button {b} inside the panel {panel}"));
    }

    /// <summary>
    /// Checks the lines of every mode, shown or not. Each name pattern has the mode's number put in
    /// place of {0}, counting from 1, so "mode {0} best" becomes "mode 2 best" for the second mode.
    /// </summary>
    private static void AssertLaidOut(List<DrawCommand> draws, int boards, string[] lineNames)
    {
        var panel = Box(draws, "panel");
        var buttons = Buttons(draws);
        Assert.NotEmpty(buttons);
        for (var i = 1; i <= boards; i++)
        {
            foreach (var pattern in lineNames)
            {
                var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i);
                var lines = draws.Where(d => d.Kind == DrawKind.Text && d.ObjectName == name).ToList();
                // Modes past MaxShown must draw nothing at all. The loop still goes on, so each
                // later mode is checked for absence as well.
                if (i > ModeBest.MaxShown)
                {
                    Assert.Empty(lines);
                    continue;
                }
                var line = CardBox.Of(Assert.Single(lines));
                Assert.True(line.Inside(panel, PanelMargin), $"{name} {line} inside the panel {panel}");
                Assert.All(buttons, b => Assert.False(line.Near(b, ButtonGap), $"{name} {line} clear of a button {b}"));
                // The line itself is left out by name, and empty texts are skipped because they
                // show nothing that could overlap.
                var others = draws.Where(d => d.Kind == DrawKind.Text && d.ObjectName != name && !string.IsNullOrEmpty(d.Text)).ToList();
                Assert.All(others, o => Assert.False(line.Near(CardBox.Of(o), TextGap), $"{name} {line} clear of \"{o.Text}\" {CardBox.Of(o)}"));
            }
        }
    }

    /// <summary>
    /// Every quad that is neither the panel nor the card's own object counts as a button. A
    /// decorative quad added to a card would therefore join the gap checks and change the button
    /// count.
    /// </summary>
    private static List<CardBox> Buttons(List<DrawCommand> draws) =>
        draws.Where(d => d.Kind == DrawKind.Quad && d.ObjectName is not ("panel" or LeaderboardCard.ObjectName)).Select(d => CardBox.Of(d)).ToList();

    /// <summary>Ten rows of five-figure scores on the widest dates the card writes ("28 Nov 2026" and the like).</summary>
    private static List<LeaderboardEntry> WidestRows() =>
        [.. Enumerable.Range(0, 10).Select(i => new LeaderboardEntry(99999 - i, new DateTime(2026, 11 - (i % 3), 28)))];

    /// <summary>Play, then <paramref name="boards"/> modes each with a board of its own.</summary>
    private static GameModes MadeUpModes(int boards)
    {
        // Shipped modes that have a board are dropped, so the number of boards to walk through is
        // exactly the number made up here. The rising NavOrder keeps the made-up modes in the
        // order of their numbers.
        var modes = ShippedModes.List.All.Where(m => m.Board == null).ToList();
        for (var i = 1; i <= boards; i++)
        {
            modes.Add(ClassicMode.Mode with { Caption = "Mode " + i, NavOrder = 100 + i, Board = Board(i) });
        }
        return new GameModes(modes);
    }

    /// <summary>
    /// Even numbers measure the score and odd ones the floor reached, so a list of two or more
    /// covers both. The third argument is the object name that AssertLaidOut searches for.
    /// </summary>
    private static ModeBoard Board(int i) =>
        new("board " + i, i % 2 == 0 ? BoardMeasure.Score : BoardMeasure.FloorReached, "mode " + i + " best", "Mode " + i + ": highest floor ");

    /// <summary>
    /// The ids must be spelled as in Board, or the scores would land on boards that no made-up mode
    /// shows.
    /// </summary>
    private static void PostBests(IGamesService games, int boards)
    {
        for (var i = 1; i <= boards; i++)
        {
            games.ReportScore(99999, "board " + i, _ => { });
        }
    }

    private static List<ModeBest> Bests(int boards) =>
        Enumerable.Range(1, boards).Select(i => new ModeBest("Mode " + i, Board(i), 99999)).ToList();

    /// <summary>The world's top ten and the player's five rows far below them: the most rows the card draws.</summary>
    private static WorldBoardView FullWorld()
    {
        // Scores fall as the rank grows: 99999 down to 99990 for the top ten, then 49962 down to
        // 49958 for ranks 38 to 42. The player stands in the middle of those five.
        var top = Enumerable.Range(1, 10).Select(r => new WorldRow(r, "Player number " + r, 100000 - r, 9, r)).ToList();
        var around = Enumerable.Range(38, 5).Select(r => new WorldRow(r, r == 40 ? "me" : "Someone " + r, 50000 - r, 5, r)).ToList();
        return new WorldBoardView(WorldBoardStatus.Ready, top, around, 40, null);
    }

    /// <summary>
    /// Copies every command of the last frame, whatever drew it, so callers must render a frame
    /// first and select by kind and object name.
    /// </summary>
    private static List<DrawCommand> LeaderboardDraws(Fixture f)
    {
        var list = f.Runtime.Renderer.Last;
        var draws = new List<DrawCommand>();
        for (var i = 0; i < list.Count; i++)
        {
            draws.Add(list[i]);
        }
        return draws;
    }

    /// <summary>
    /// Single makes a missing or doubled quad of that name fail the test, rather than measuring an
    /// arbitrary one.
    /// </summary>
    private static CardBox Box(List<DrawCommand> draws, string name) => CardBox.Of(draws.Single(d => d.Kind == DrawKind.Quad && d.ObjectName == name));
}
