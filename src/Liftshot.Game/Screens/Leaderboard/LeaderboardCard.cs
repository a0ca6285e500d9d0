using System.Globalization;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// The leaderboard overlay: a dimmed screen, a panel with the best ten (rank, score, date) or
/// "No scores yet", "Watch" on each row with a kept recording, and a Back button. Built each time
/// it opens, from the table as it is then.
/// </summary>
internal static class LeaderboardCard
{
    public const string ObjectName = "leaderboard overlay";
    public const int SortingOrder = 500;
    private const float RowTop = 160;
    private const float RowStep = 40;

    // The columns' edges: the widest row ("10.", a five-figure score, "28 Nov 2026") leaves room
    // for its "Watch" between the date and the panel's edge.
    private const float RankRight = -179;
    private const float ScoreRight = -74;
    private const float DateLeft = -14;
    private const float WatchX = 198;
    private const float WatchWidth = 56;

    // The widest a score may draw between the rank and the date; a longer one is drawn smaller.
    private const float ScoreWidth = 100;

    /// <summary>
    /// <paramref name="watch"/> tells, for a row's score, what its "Watch" does (null: no recording,
    /// no button); <paramref name="modeBests"/> are the modes' own boards that have a best, one line each
    /// under the scores (the first <see cref="ModeBest.MaxShown"/>; the panel grows to hold them).
    /// </summary>
    public static SceneObject Build(ArtLibrary art, IReadOnlyList<LeaderboardEntry> entries, Func<long, Action?>? watch = null, IReadOnlyList<ModeBest>? modeBests = null)
        => Build(art, entries, watch, modeBests, null);

    /// <summary>
    /// As above for one mode's board (<paramref name="switcher"/>): its name between the keys to the
    /// boards of the modes before and after it, and its rows in its own measure.
    /// </summary>
    public static SceneObject Build(ArtLibrary art, IReadOnlyList<LeaderboardEntry> entries, Func<long, Action?>? watch, IReadOnlyList<ModeBest>? modeBests,
        (BoardOfMode Board, Action Previous, Action Next)? switcher)
    {
        var layout = LeaderboardLayout.For(ModeBest.Shown(modeBests));
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.9f));
        var panel = root.Add(new LeaderboardPanel());
        root.Add(new BackAction { Action = panel.Close });
        UiKit.Picture(root, "panel", art.PanelBackground, UiKit.At(0, layout.PanelY).Sized(LeaderboardLayout.PanelWidth, layout.PanelHeight), Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Leaderboard", UiKit.At(0, 302), new TextStyle(UiKit.HeadingSize, UiKit.Gold));
        if (switcher is var (shown, previous, next))
        {
            BoardSwitch.Add(art, root, shown.Caption, 264, (LeaderboardLayout.PanelWidth / 2) - 16, previous, next, navOrder: 20);
        }
        UiKit.Label(root, "subtitle", "This computer's best ten", UiKit.At(0, 232), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        var measure = switcher?.Board ?? new BoardOfMode(string.Empty, string.Empty, string.Empty, Hub.BoardMeasure.Score, null);
        if (entries.Count > 0)
        {
            UiKit.Label(root, "rank header", "Rank", UiKit.At(RankRight, 200), new TextStyle(UiKit.HintSize, UiKit.Muted, TextAlign.Right));
            UiKit.Label(root, "score header", Heading(measure.Measure), UiKit.At(ScoreRight, 200), new TextStyle(UiKit.HintSize, UiKit.Muted, TextAlign.Right));
            UiKit.Label(root, "date header", "Date", UiKit.At(DateLeft, 200), new TextStyle(UiKit.HintSize, UiKit.Muted, TextAlign.Left));
        }
        else
        {
            UiKit.Label(root, "empty", "No scores yet", UiKit.At(0, 40), new TextStyle(UiKit.HeadingSize, UiKit.Paper));
            UiKit.Label(root, "empty hint", "Finish a run and your score lands here.", UiKit.At(0, -10), new TextStyle(UiKit.HintSize, UiKit.Muted));
        }
        for (var i = 0; i < entries.Count && i < LeaderboardTable.Capacity; i++)
        {
            Row(root, i, entries[i], measure);
            if (watch?.Invoke(entries[i].Score) is { } show)
            {
                var name = "watch " + (i + 1).ToString(CultureInfo.InvariantCulture);
                RowWatchButton.Add(art, root, name, UiKit.At(WatchX, RowTop - (i * RowStep)), width: WatchWidth, show, navOrder: 2 + i);
            }
        }
        for (var i = 0; i < layout.Lines; i++)
        {
            var (_, own, best) = modeBests![i];
            var text = own.BestLineText + best.ToString(CultureInfo.InvariantCulture);
            UiKit.Label(root, own.BestLineName, text, UiKit.At(0, layout.LineY(i)), new TextStyle(UiKit.SmallSize, UiKit.Gold));
        }
        UiKit.Button(root, "back", "Back", UiKit.At(0, layout.BackY), ButtonStyle.Wide(art), panel.Close, navOrder: 0).IsDefault = true;
        return root;
    }

    /// <summary>What the board's middle column holds.</summary>
    private static string Heading(Hub.BoardMeasure measure) => measure switch
    {
        Hub.BoardMeasure.FloorReached => "Floor",
        Hub.BoardMeasure.TimeToTop => "Time",
        _ => "Score",
    };

    private static void Row(SceneObject root, int index, LeaderboardEntry entry, BoardOfMode board)
    {
        var y = RowTop - (index * RowStep);
        var color = index == 0 ? UiKit.Gold : UiKit.Paper;
        var rank = (index + 1).ToString(CultureInfo.InvariantCulture) + ".";
        UiKit.Label(root, "rank " + rank, rank, UiKit.At(RankRight, y), new TextStyle(UiKit.BodySize, UiKit.Muted, TextAlign.Right));
        var score = board.Text(entry.Score);
        var date = entry.Date.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
        UiKit.Label(root, "score " + rank, score, UiKit.At(ScoreRight, y), new TextStyle(UiKit.BodySize, color, TextAlign.Right).Within(score, ScoreWidth));
        UiKit.Label(root, "date " + rank, date, UiKit.At(DateLeft, y), new TextStyle(UiKit.BodySize, UiKit.Muted, TextAlign.Left));
    }
}
