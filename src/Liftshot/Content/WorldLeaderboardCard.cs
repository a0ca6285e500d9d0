using System.Globalization;
using Liftshot.Content.Art;
using Liftshot.Online;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Ui;

namespace Liftshot.Content;

/// <summary>
/// The leaderboard with a games server: the world board on the left (the top ten, then the
/// player's own row and neighbours when outside them, the player's rows in gold), this
/// computer's best ten on the right, "Watch" on the player's rows that have a kept recording,
/// and "Change name" and "Back". Built again whenever the
/// world board's answer arrives.
/// </summary>
internal static class WorldLeaderboardCard
{
    private const float RowTop = 300;
    private const float RowStep = 30;

    /// <summary><paramref name="watch"/> tells, for one of the player's own rows, what its "Watch" does (null: no recording, no button).</summary>
    /// <paramref name="watchWorld"/> tells what "Watch" does on any other row of the world board (the replay fetched from the server).
    public static SceneObject Build(ArtLibrary art, IReadOnlyList<LeaderboardEntry> local, WorldBoardView world, string? player, Action changeName,
        Func<long, Action?>? watch = null, Func<WorldRow, Action?>? watchWorld = null)
    {
        var root = UiKit.Canvas(LeaderboardCard.ObjectName, LeaderboardCard.SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.9f));
        var panel = root.Add(new LeaderboardPanel());
        root.Add(new BackAction { Action = panel.Close });
        UiKit.Picture(root, "panel", art.PanelBackground, 0, 0, 520, 900, Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Leaderboard", 0, 400, UiKit.HeadingSize, UiKit.Gold);
        UiKit.Label(root, "world header", "World", -110, 350, UiKit.SmallSize, UiKit.Muted);
        UiKit.Label(root, "local header", "This computer", 160, 350, UiKit.SmallSize, UiKit.Muted);
        World(root, world, player, art, watch, watchWorld);
        Local(root, local, art, watch);
        var signedIn = player == null ? "Not signed in" : "Signed in as " + player;
        UiKit.Label(root, "player", signedIn, 0, -250, UiKit.HintSize, UiKit.Muted);
        UiKit.Button(root, "change name", "Change name", 0, -315, art.ButtonWide, UiKit.Plain, 0, changeName, fadeIn: false);
        UiKit.Button(root, "back", "Back", 0, -395, art.ButtonWide, UiKit.Plain, 1, panel.Close, fadeIn: false).IsDefault = true;
        return root;
    }

    private static void World(SceneObject root, WorldBoardView world, string? player, ArtLibrary art, Func<long, Action?>? watch, Func<WorldRow, Action?>? watchWorld)
    {
        if (world.Status != WorldBoardStatus.Ready)
        {
            var (line, hint) = world.Status == WorldBoardStatus.Loading
                ? ("Loading...", "Asking the world board")
                : ("Offline", "The world board could not be reached");
            UiKit.Label(root, "world status", line, -110, 200, UiKit.BodySize, UiKit.Paper);
            UiKit.Label(root, "world hint", hint, -110, 170, UiKit.FinePrintSize, UiKit.Muted);
            return;
        }
        if (world.Top.Count == 0)
        {
            UiKit.Label(root, "world empty", "No runs yet", -110, 200, UiKit.BodySize, UiKit.Paper);
        }
        var row = 0;
        foreach (var entry in world.Top)
        {
            WorldRow(root, row++, entry, player, art, watch, watchWorld);
        }
        if (world.AroundPlayer.Count > 0)
        {
            UiKit.Label(root, "world gap", "...", -110, RowTop - (row++ * RowStep), UiKit.SmallSize, UiKit.Muted);
            foreach (var entry in world.AroundPlayer)
            {
                WorldRow(root, row++, entry, player, art, watch, watchWorld);
            }
        }
    }

    private static void WorldRow(SceneObject root, int row, WorldRow entry, string? player, ArtLibrary art, Func<long, Action?>? watch, Func<WorldRow, Action?>? watchWorld)
    {
        var y = RowTop - (row * RowStep);
        var mine = player != null && string.Equals(entry.Player, player, StringComparison.OrdinalIgnoreCase);
        var color = mine ? UiKit.Gold : UiKit.Paper;
        var rank = entry.Rank.ToString(CultureInfo.InvariantCulture);
        UiKit.Label(root, "world rank " + rank, rank + ".", -200, y, UiKit.HintSize, UiKit.Muted, TextAlign.Right);
        UiKit.Label(root, "world name " + rank, entry.Player, -190, y, UiKit.HintSize, color, TextAlign.Left);
        UiKit.Label(root, "world score " + rank, entry.Score.ToString(CultureInfo.InvariantCulture), 20, y, UiKit.HintSize, color, TextAlign.Right);
        // The player's own row shows the run kept here; any other row, the run the server kept.
        var show = (mine ? watch?.Invoke(entry.Score) : null) ?? watchWorld?.Invoke(entry);
        if (show != null)
        {
            RowWatchButton.Add(art, root, "world watch " + rank, 56, y, 56, 2 + row, show);
        }
    }

    private static void Local(SceneObject root, IReadOnlyList<LeaderboardEntry> local, ArtLibrary art, Func<long, Action?>? watch)
    {
        if (local.Count == 0)
        {
            UiKit.Label(root, "local empty", "No scores yet", 160, 200, UiKit.SmallSize, UiKit.Paper);
            return;
        }
        for (var i = 0; i < local.Count && i < LeaderboardTable.Capacity; i++)
        {
            var y = RowTop - (i * RowStep);
            var rank = (i + 1).ToString(CultureInfo.InvariantCulture) + ".";
            UiKit.Label(root, "local rank " + rank, rank, 110, y, UiKit.HintSize, UiKit.Muted, TextAlign.Right);
            UiKit.Label(root, "local score " + rank, local[i].Score.ToString(CultureInfo.InvariantCulture), 200, y, UiKit.HintSize, i == 0 ? UiKit.Gold : UiKit.Paper, TextAlign.Right);
            if (watch?.Invoke(local[i].Score) is { } show)
            {
                RowWatchButton.Add(art, root, "local watch " + rank, 234, y, 46, 40 + i, show);
            }
        }
    }
}
