using Liftshot.Game.Hub;
using Liftshot.Game.Online;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Services;
using Liftshot.Protocol;
using Liftshot.Tests.Content;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Screens;

/// <summary>
/// No text or button of the leaderboard cards leaves its panel, at the longest name, score and date
/// the rules allow, in every state of the world board: measured as the pixel font draws each text.
/// </summary>
public sealed class CardsStayOnTheirPanelsTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    private const float PanelMargin = 12;

    /// <summary>Sixteen of the widest letter the name rule allows.</summary>
    private static readonly string WidestName = new('W', 16);

    [Theory]
    [InlineData("ready")]
    [InlineData("loading")]
    [InlineData("offline")]
    [InlineData("empty")]
    public void Every_text_and_button_of_the_world_card_stays_on_its_panel(string state)
    {
        var f = new Fixture();
        var world = state switch
        {
            "ready" => Widest(),
            "loading" => WorldBoardView.Loading,
            "empty" => new WorldBoardView(WorldBoardStatus.Ready, [], [], null, null),
            _ => new WorldBoardView(WorldBoardStatus.Unreachable, [], [], null, "connection refused"),
        };
        var card = WorldLeaderboardCard.Build(content.Art, WidestLocal(), world, WidestName, () => { }, _ => () => { }, _ => () => { }, null,
            "World run 2147483647 could not be checked: HttpRequestException");
        f.Runtime.Spawn(card);
        f.Frames(60);

        AssertOnPanel(Draws(f));
    }

    /// <summary>Each mode's world board answers its rows in its own measure, and the card writes them so.</summary>
    [Theory]
    [InlineData(BoardMeasure.Score, "floor", 1234, "1234")]
    [InlineData(BoardMeasure.FloorReached, "classicfloor", 7, "Floor 7")]
    [InlineData(BoardMeasure.TimeToTop, "jumper", 2137, "21.37 s")]
    public void The_world_card_writes_each_board_s_rows_in_its_measure(BoardMeasure measure, string worldBoard, long value, string shown)
    {
        var f = new Fixture();
        var world = new WorldBoardView(WorldBoardStatus.Ready, [new WorldRow(1, "Ace", value, 7, 1)], [], 1, null);
        var board = new BoardOfMode("Mode", "Scene", "local", measure, worldBoard);
        var card = WorldLeaderboardCard.Build(content.Art, [], world, "me", () => { }, switcher: (board, () => { }, () => { }));
        f.Runtime.Spawn(card);
        f.Frames(2);

        Assert.Equal(shown, Draws(f).Single(d => d.Kind == DrawKind.Text && d.ObjectName == "world score 1").Text);
    }

    [Fact]
    public void Every_text_and_button_of_the_local_card_stays_on_its_panel()
    {
        var f = new Fixture();
        f.Runtime.Spawn(LeaderboardCard.Build(content.Art, WidestLocal(), _ => () => { }));
        f.Frames(60);

        AssertOnPanel(Draws(f));
    }

    private static void AssertOnPanel(List<DrawCommand> draws)
    {
        var panel = CardBox.Of(draws.Single(d => d.Kind == DrawKind.Quad && d.ObjectName == "panel"));
        var outside = draws
            .Where(d => d.ObjectName is not ("panel" or LeaderboardCard.ObjectName) && (d.Kind == DrawKind.Quad || (d.Kind == DrawKind.Text && !string.IsNullOrEmpty(d.Text))))
            .Where(d => !CardBox.Of(d).Inside(panel, PanelMargin))
            .Select(d => $"{d.ObjectName} \"{d.Text}\" {CardBox.Of(d)}")
            .Distinct()
            .ToList();
        Assert.True(outside.Count == 0, "off the panel " + panel + ": " + string.Join("; ", outside));
        // A button's caption stays on its face.
        var faces = draws.Where(d => d.Kind == DrawKind.Quad && d.ObjectName is not ("panel" or LeaderboardCard.ObjectName)).Select(d => CardBox.Of(d)).ToList();
        var spilt = draws.Where(d => d.Kind == DrawKind.Text && d.ObjectName == "caption" && !string.IsNullOrEmpty(d.Text))
            .Where(d => !faces.Any(face => CardBox.Of(d).Inside(face, 0)))
            .Select(d => $"\"{d.Text}\" {CardBox.Of(d)}")
            .Distinct()
            .ToList();
        Assert.True(spilt.Count == 0, "captions off their buttons: " + string.Join("; ", spilt));
    }

    /// <summary>The top ten and the player far below with neighbours, every name of sixteen wide letters and every score as high as a run's can be.</summary>
    private static WorldBoardView Widest()
    {
        var top = Enumerable.Range(1, 10).Select(r => new WorldRow(r, WidestName, int.MaxValue - r, 99, r)).ToList();
        var around = Enumerable.Range(99_998, 5).Select(r => new WorldRow(r, WidestName, 1_000_000 - r, 9, r)).ToList();
        return new WorldBoardView(WorldBoardStatus.Ready, top, around, 100_000, null);
    }

    /// <summary>Ten rows of the highest scores on the widest dates the card writes.</summary>
    private static List<LeaderboardEntry> WidestLocal() =>
        [.. Enumerable.Range(0, 10).Select(i => new LeaderboardEntry(int.MaxValue - i, new DateTime(2026, 11, 28)))];

    private static List<DrawCommand> Draws(Fixture f)
    {
        var list = f.Runtime.Renderer.Last;
        var draws = new List<DrawCommand>();
        for (var i = 0; i < list.Count; i++)
        {
            draws.Add(list[i]);
        }
        return draws;
    }
}
