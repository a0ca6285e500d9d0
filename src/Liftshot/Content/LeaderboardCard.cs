using System.Globalization;
using Liftshot.Content.Art;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Ui;

namespace Liftshot.Content;

/// <summary>
/// The leaderboard overlay: a dimmed screen, a panel with the best ten (rank, score, date) or
/// "No scores yet", and a Back button. Built each time it opens, from the table as it is then.
/// </summary>
internal static class LeaderboardCard
{
    public const string ObjectName = "leaderboard overlay";
    public const int SortingOrder = 500;
    private const float RowTop = 160;
    private const float RowStep = 40;

    public static SceneObject Build(ArtLibrary art, IReadOnlyList<LeaderboardEntry> entries)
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
            UiKit.Label(root, "rank header", "Rank", -150, 200, UiKit.HintSize, UiKit.Muted, TextAlign.Right);
            UiKit.Label(root, "score header", "Score", -40, 200, UiKit.HintSize, UiKit.Muted, TextAlign.Right);
            UiKit.Label(root, "date header", "Date", 20, 200, UiKit.HintSize, UiKit.Muted, TextAlign.Left);
        }
        else
        {
            UiKit.Label(root, "empty", "No scores yet", 0, 40, UiKit.HeadingSize, UiKit.Paper);
            UiKit.Label(root, "empty hint", "Finish a run and your score lands here.", 0, -10, UiKit.HintSize, UiKit.Muted);
        }
        for (var i = 0; i < entries.Count && i < LeaderboardTable.Capacity; i++)
        {
            Row(root, i, entries[i]);
        }
        UiKit.Button(root, "back", "Back", 0, -250, art.ButtonWide, UiKit.Plain, 0, panel.Close).IsDefault = true;
        return root;
    }

    private static void Row(SceneObject root, int index, LeaderboardEntry entry)
    {
        var y = RowTop - (index * RowStep);
        var color = index == 0 ? UiKit.Gold : UiKit.Paper;
        var rank = (index + 1).ToString(CultureInfo.InvariantCulture) + ".";
        UiKit.Label(root, "rank " + rank, rank, -150, y, UiKit.BodySize, UiKit.Muted, TextAlign.Right);
        UiKit.Label(root, "score " + rank, entry.Score.ToString(CultureInfo.InvariantCulture), -40, y, UiKit.BodySize, color, TextAlign.Right);
        UiKit.Label(root, "date " + rank, entry.Date.ToString("d MMM yyyy", CultureInfo.InvariantCulture), 20, y, UiKit.BodySize, UiKit.Muted, TextAlign.Left);
    }
}
