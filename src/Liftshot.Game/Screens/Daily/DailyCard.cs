/*
 * Lays out one canvas from a DailyView and keeps no state between calls. Build draws the frame,
 * then Today, whose returned height tells Yesterday how high it may start, then Try at fixed
 * heights near the bottom. The LeaderboardPanel added to the root is the handle for closing: the
 * back key and the "Back" button call its Close, and DailyOverlay fetches it from the spawned card
 * to tell whether the card is open. Heights grow upwards, so each later row has a smaller y.
 */
using System.Globalization;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Game.Online;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Protocol;

namespace Liftshot.Game.Screens.Daily;

/// <summary>
/// The daily challenge's card: the day and when the next starts, today's top ten (each with
/// Watch: the day's leader among them) and the player's place with the rows around it,
/// yesterday's winners, what the player's try is (ranked, or practice once it is used), and the
/// key that plays it. Built again whenever the view changes.
/// </summary>
internal static class DailyCard
{
    public const string ObjectName = "daily overlay";

    private const float RowTop = 280;
    private const float RowStep = 26;

    /// <summary><paramref name="watch"/> tells what "Watch" does on a row of today's board (null: no button).</summary>
    public static SceneObject Build(ArtLibrary art, DailyView view, string? player, long nowMs, Action play, Func<WorldRow, Action?>? watch)
    {
        var root = UiKit.Canvas(ObjectName, LeaderboardCard.SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.9f));
        var panel = root.Add(new LeaderboardPanel());
        root.Add(new BackAction { Action = panel.Close });
        UiKit.Picture(root, "panel", art.PanelBackground, UiKit.At(0, 0).Sized(520, 900), Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Daily challenge", UiKit.At(0, 400), new TextStyle(UiKit.HeadingSize, UiKit.Gold));
        var when = view.Day == null ? "Today's seed, the same for everyone" : view.Day + " UTC - next day in " + view.NextDayIn(nowMs);
        UiKit.Label(root, "day", when, UiKit.At(0, 360), new TextStyle(UiKit.FinePrintSize, UiKit.Muted));
        var last = Today(root, art, view, player, watch);
        Yesterday(root, view, last);
        Try(root, art, view, player, play);
        // Back is the default while the ticket is being asked for, because Try adds no play button
        // then.
        UiKit.Button(root, "back", "Back", UiKit.At(0, -395), ButtonStyle.Wide(art), panel.Close, navOrder: 1, fadeIn: false).IsDefault = view.Try == DailyTry.Asking;
        return root;
    }

    /// <summary>Today's rows; the height the next block starts below.</summary>
    private static float Today(SceneObject root, ArtLibrary art, DailyView view, string? player, Func<WorldRow, Action?>? watch)
    {
        UiKit.Label(root, "today header", "Today", UiKit.At(0, 318), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        if (view.Status != WorldBoardStatus.Ready)
        {
            var line = view.Status == WorldBoardStatus.Loading ? "Loading..." : "The daily board could not be reached";
            UiKit.Label(root, "today status", line, UiKit.At(0, RowTop), new TextStyle(UiKit.SmallSize, UiKit.Paper));
            // The status line fills slot 0, so the next block may start at 280 - 26 = 254, as
            // after a board of one row.
            return RowTop - RowStep;
        }
        if (view.Top.Count == 0)
        {
            UiKit.Label(root, "today empty", "No runs yet today: be the first", UiKit.At(0, RowTop), new TextStyle(UiKit.SmallSize, UiKit.Paper));
            return RowTop - RowStep;
        }
        // Counts slots down the card, not ranks: ten top rows take slots 0 to 9, the gap slot 10
        // at y = 280 - 260 = 20, and the rows around the player go on from slot 11 at y = -6.
        var row = 0;
        foreach (var entry in view.Top)
        {
            Row(root, art, row++, entry, player, watch);
        }
        if (view.AroundPlayer.Count > 0)
        {
            UiKit.Label(root, "today gap", "...", UiKit.At(0, RowTop - (row++ * RowStep)), new TextStyle(UiKit.SmallSize, UiKit.Muted));
            foreach (var entry in view.AroundPlayer)
            {
                Row(root, art, row++, entry, player, watch);
            }
        }
        return RowTop - (row * RowStep);
    }

    private static void Row(SceneObject root, ArtLibrary art, int row, WorldRow entry, string? player, Func<WorldRow, Action?>? watch)
    {
        var y = RowTop - (row * RowStep);
        // Ignores case, so a name typed in other capitals still gets its gold row; with no player
        // name no row is marked.
        var mine = player != null && string.Equals(entry.Player, player, StringComparison.OrdinalIgnoreCase);
        var color = mine ? UiKit.Gold : UiKit.Paper;
        var rank = entry.Rank.ToString(CultureInfo.InvariantCulture);
        UiKit.Label(root, "daily rank " + rank, rank + ".", UiKit.At(-195, y), new TextStyle(UiKit.HintSize, UiKit.Muted, TextAlign.Right));
        UiKit.Label(root, "daily name " + rank, entry.Player, UiKit.At(-185, y), new TextStyle(UiKit.HintSize, color, TextAlign.Left));
        UiKit.Label(root, "daily score " + rank, entry.Score.ToString(CultureInfo.InvariantCulture), UiKit.At(160, y), new TextStyle(UiKit.HintSize, color, TextAlign.Right));
        // The button needs both a watch function and an action from it for this row; either being
        // null leaves the row without one.
        if (watch?.Invoke(entry) is { } show)
        {
            // Starting at 10 keeps these buttons behind play (0) and Back (1) in the navigation
            // order.
            RowWatchButton.Add(art, root, "daily watch " + rank, UiKit.At(200, y), width: 56, show, navOrder: 10 + row);
        }
    }

    private static void Yesterday(SceneObject root, DailyView view, float top)
    {
        if (view.Yesterday.Count == 0)
        {
            return;
        }
        // A short board leaves the header at -40, while a long one pushes it down: three rows end
        // at 202 and give -40, but ten rows, the gap and three more end at -84 and give -92.
        var y = Math.Min(top - 8, -40f);
        UiKit.Label(root, "yesterday header", "Yesterday's winners", UiKit.At(0, y), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        for (var i = 0; i < view.Yesterday.Count; i++)
        {
            var winner = view.Yesterday[i];
            var line = winner.Rank.ToString(CultureInfo.InvariantCulture) + ". " + winner.Player + "  " + winner.Score.ToString(CultureInfo.InvariantCulture);
            // The header stands at y itself, so the first winner goes one step below it. The label
            // is named by list position, not by rank.
            UiKit.Label(root, "yesterday " + (i + 1).ToString(CultureInfo.InvariantCulture), line, UiKit.At(0, y - ((i + 1) * RowStep)), new TextStyle(UiKit.HintSize, UiKit.Paper));
        }
    }

    private static void Try(SceneObject root, ArtLibrary art, DailyView view, string? player, Action play)
    {
        // A missing player name is tested first and overrides the state of the try. A null key
        // means that no play button is made.
        var (line, key) = player == null
            ? ("Sign in on the leaderboard to take part", (string?)null)
            : view.Try switch
            {
                DailyTry.Asking => ("Asking for today's ticket...", null),
                DailyTry.Practice => ("Ranked try used: practise today's seed, unranked", "Practise"),
                _ => ("One ranked try a day: it is used as it starts", "Ranked try"),
            };
        // A reported problem replaces only the text; the button still follows the key chosen
        // above.
        UiKit.Label(root, "try", view.Problem ?? line, UiKit.At(0, -252), new TextStyle(UiKit.FinePrintSize, UiKit.Paper));
        if (key != null)
        {
            UiKit.Button(root, "play daily", key, UiKit.At(0, -315), ButtonStyle.Wide(art), play, navOrder: 0, fadeIn: false).IsDefault = true;
        }
    }
}
