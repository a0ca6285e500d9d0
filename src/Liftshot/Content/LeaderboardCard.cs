using System.Globalization;
using Liftshot.Content.Art;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Ui;

namespace Liftshot.Content;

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

    private const float ModeBestTop = -298;
    private const float ModeBestStep = 20;

    /// <summary>
    /// <paramref name="watch"/> tells, for a row's score, what its "Watch" does (null: no recording,
    /// no button); <paramref name="modeBests"/> are the modes' own boards that have a best, one line each under the scores.
    /// </summary>
    public static SceneObject Build(ArtLibrary art, IReadOnlyList<LeaderboardEntry> entries, Func<long, Action?>? watch = null, IReadOnlyList<ModeBest>? modeBests = null)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.9f));
        var panel = root.Add(new LeaderboardPanel());
        root.Add(new BackAction { Action = panel.Close });
        UiKit.Picture(root, "panel", art.PanelBackground, 0, 0, 480, 640, Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Leaderboard", 0, 268, UiKit.HeadingSize, UiKit.Gold);
        UiKit.Label(root, "subtitle", "This computer's best ten", 0, 232, UiKit.SmallSize, UiKit.Muted);
        if (entries.Count > 0)
        {
            UiKit.Label(root, "rank header", "Rank", -165, 200, UiKit.HintSize, UiKit.Muted, TextAlign.Right);
            UiKit.Label(root, "score header", "Score", -60, 200, UiKit.HintSize, UiKit.Muted, TextAlign.Right);
            UiKit.Label(root, "date header", "Date", 0, 200, UiKit.HintSize, UiKit.Muted, TextAlign.Left);
        }
        else
        {
            UiKit.Label(root, "empty", "No scores yet", 0, 40, UiKit.HeadingSize, UiKit.Paper);
            UiKit.Label(root, "empty hint", "Finish a run and your score lands here.", 0, -10, UiKit.HintSize, UiKit.Muted);
        }
        for (var i = 0; i < entries.Count && i < LeaderboardTable.Capacity; i++)
        {
            Row(root, i, entries[i]);
            if (watch?.Invoke(entries[i].Score) is { } show)
            {
                RowWatchButton.Add(art, root, "watch " + (i + 1).ToString(CultureInfo.InvariantCulture), 206, RowTop - (i * RowStep), 62, 2 + i, show);
            }
        }
        for (var i = 0; modeBests != null && i < modeBests.Count; i++)
        {
            var (board, best) = modeBests[i];
            var text = board.BestLineText + best.ToString(CultureInfo.InvariantCulture);
            UiKit.Label(root, board.BestLineName, text, 0, ModeBestTop - (i * ModeBestStep), UiKit.SmallSize, UiKit.Gold);
        }
        UiKit.Button(root, "back", "Back", 0, -250, art.ButtonWide, UiKit.Plain, 0, panel.Close).IsDefault = true;
        return root;
    }

    private static void Row(SceneObject root, int index, LeaderboardEntry entry)
    {
        var y = RowTop - (index * RowStep);
        var color = index == 0 ? UiKit.Gold : UiKit.Paper;
        var rank = (index + 1).ToString(CultureInfo.InvariantCulture) + ".";
        UiKit.Label(root, "rank " + rank, rank, -165, y, UiKit.BodySize, UiKit.Muted, TextAlign.Right);
        UiKit.Label(root, "score " + rank, entry.Score.ToString(CultureInfo.InvariantCulture), -60, y, UiKit.BodySize, color, TextAlign.Right);
        UiKit.Label(root, "date " + rank, entry.Date.ToString("d MMM yyyy", CultureInfo.InvariantCulture), 0, y, UiKit.BodySize, UiKit.Muted, TextAlign.Left);
    }
}
