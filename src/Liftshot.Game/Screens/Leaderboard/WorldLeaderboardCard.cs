using System.Globalization;
using Liftshot.Game.Art;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Online;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Protocol;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// The leaderboard with a games server: the world board on the left (the top ten, then the
/// player's own row and neighbours when outside them, the player's rows in gold), this
/// computer's best ten on the right with the best of each mode's own board under them (those are
/// this computer's too), "Watch" on the player's rows that have a kept recording, and "Change
/// name" and "Back". Built again whenever the
/// world board's answer arrives.
/// </summary>
internal static class WorldLeaderboardCard
{
    private const float RowTop = 300;
    private const float RowStep = 30;

    // The modes' bests go under this computer's ten, two short lines each: the column is too
    // narrow for the local card's one long line, and the world's rows fill the left down to Back.
    private const float ColumnX = 160;
    private const float ModeTop = -20;
    private const float ModeStep = 44;
    private const float ValueBelowCaption = 20;

    // The columns' widths within the panel (520 wide, so ±248 inside its border): the world's
    // rank, name and score, the world status texts around their centre, this computer's score,
    // and the notice across the card. A text longer than its column is drawn smaller.
    private const float RankWidth = 46;
    private const float NameWidth = 116;
    private const float ScoreWidth = 84;
    private const float StatusWidth = 270;
    private const float LocalScoreWidth = 60;
    private const float NoticeWidth = 490;
    private const float ReportWidth = 300;
    private const float LocalScoreRight = 184;
    private const float LocalWatchX = 218;
    private const float LocalWatchWidth = 54;

    /// <summary><paramref name="watch"/> tells, for one of the player's own rows, what its "Watch" does (null: no recording, no button).</summary>
    /// <paramref name="watchWorld"/> tells what "Watch" does on any other row of the world board (the replay fetched from the server).
    /// <paramref name="modeBests"/> are the modes' own boards that have a best (the first <see cref="ModeBest.MaxShown"/> are shown).
    /// <paramref name="watchNotice"/> says what became of the world run last asked for (being checked, or why it is not shown).
    /// <paramref name="report"/>, after another player's world run was watched, offers to report it to the moderators.
    public static SceneObject Build(ArtLibrary art, IReadOnlyList<LeaderboardEntry> local, WorldBoardView world, string? player, Action changeName,
        Func<long, Action?>? watch = null, Func<WorldRow, Action?>? watchWorld = null, IReadOnlyList<ModeBest>? modeBests = null, string? watchNotice = null,
        (BoardOfMode Board, Action Previous, Action Next)? switcher = null, (string Caption, Action Report)? report = null)
    {
        var board = switcher?.Board ?? new BoardOfMode(string.Empty, string.Empty, string.Empty, BoardMeasure.Score, null);
        // Each world board answers its rows in its mode's own measure: scores, floors (Classic) or times (the climb).
        var worldMeasure = board.Measure;
        var root = UiKit.Canvas(LeaderboardCard.ObjectName, LeaderboardCard.SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.9f));
        var panel = root.Add(new LeaderboardPanel());
        root.Add(new BackAction { Action = panel.Close });
        UiKit.Picture(root, "panel", art.PanelBackground, UiKit.At(0, 0).Sized(520, 900), Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Leaderboard", UiKit.At(0, 400), new TextStyle(UiKit.HeadingSize, UiKit.Gold));
        if (switcher is var (shown, previous, next))
        {
            BoardSwitch.Add(art, root, shown.Caption, 364, 230, previous, next, navOrder: 60);
        }
        UiKit.Label(root, "world header", "World", UiKit.At(-110, 334), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        UiKit.Label(root, "local header", "This computer", UiKit.At(160, 334), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        World(root, world, player, art, watch, watchWorld, worldMeasure);
        Local(root, local, art, watch, board.Measure);
        ModeBests(root, modeBests);
        var signedIn = player == null ? "Not signed in" : "Signed in as " + player;
        UiKit.Label(root, "player", signedIn, UiKit.At(0, -250), new TextStyle(UiKit.HintSize, UiKit.Muted));
        if (watchNotice != null)
        {
            UiKit.Label(root, "watch notice", watchNotice, UiKit.At(0, -220), new TextStyle(UiKit.FinePrintSize, UiKit.Paper).Within(watchNotice, NoticeWidth));
        }
        else if (report is var (caption, onReport))
        {
            ReportRunButton.Add(art, root, caption, UiKit.At(0, -218), ReportWidth, onReport, navOrder: 59);
        }
        UiKit.Button(root, "change name", "Change name", UiKit.At(0, -315), ButtonStyle.Wide(art), changeName, navOrder: 0, fadeIn: false);
        UiKit.Button(root, "back", "Back", UiKit.At(0, -395), ButtonStyle.Wide(art), panel.Close, navOrder: 1, fadeIn: false).IsDefault = true;
        return root;
    }

    private static void World(SceneObject root, WorldBoardView world, string? player, ArtLibrary art, Func<long, Action?>? watch, Func<WorldRow, Action?>? watchWorld, BoardMeasure measure)
    {
        if (world.Status != WorldBoardStatus.Ready)
        {
            var (line, hint) = world.Status == WorldBoardStatus.Loading
                ? ("Loading...", "Asking the world board")
                : ("Offline", "The world board could not be reached");
            UiKit.Label(root, "world status", line, UiKit.At(-110, 200), new TextStyle(UiKit.BodySize, UiKit.Paper).Within(line, StatusWidth));
            UiKit.Label(root, "world hint", hint, UiKit.At(-110, 170), new TextStyle(UiKit.FinePrintSize, UiKit.Muted).Within(hint, StatusWidth));
            return;
        }
        if (world.Top.Count == 0)
        {
            UiKit.Label(root, "world empty", "No runs yet", UiKit.At(-110, 200), new TextStyle(UiKit.BodySize, UiKit.Paper));
        }
        var row = 0;
        foreach (var entry in world.Top)
        {
            WorldRow(root, row++, entry, player, art, watch, watchWorld, measure);
        }
        if (world.Top.Any(r => r.InReview) || world.AroundPlayer.Any(r => r.InReview))
        {
            UiKit.Label(root, "world review", "? your run: in review", UiKit.At(-110, RowTop - ((world.Top.Count + world.AroundPlayer.Count + 1) * RowStep)),
                new TextStyle(UiKit.FinePrintSize, UiKit.Muted));
        }
        if (world.AroundPlayer.Count > 0)
        {
            var gap = UiKit.At(-110, RowTop - (row++ * RowStep));
            UiKit.Label(root, "world gap", "...", gap, new TextStyle(UiKit.SmallSize, UiKit.Muted));
            foreach (var entry in world.AroundPlayer)
            {
                WorldRow(root, row++, entry, player, art, watch, watchWorld, measure);
            }
        }
    }

    private static void WorldRow(SceneObject root, int row, WorldRow entry, string? player, ArtLibrary art, Func<long, Action?>? watch, Func<WorldRow, Action?>? watchWorld, BoardMeasure measure)
    {
        var y = RowTop - (row * RowStep);
        var mine = player != null && string.Equals(entry.Player, player, StringComparison.OrdinalIgnoreCase);
        var color = mine ? UiKit.Gold : UiKit.Paper;
        var rank = entry.Rank.ToString(CultureInfo.InvariantCulture);
        // A run held for review stands where it would rank, seen by its player alone, marked.
        var place = entry.InReview ? "?" : rank + ".";
        UiKit.Label(root, "world rank " + rank, place, UiKit.At(-200, y), new TextStyle(UiKit.HintSize, UiKit.Muted, TextAlign.Right).Within(place, RankWidth));
        UiKit.Label(root, "world name " + rank, entry.Player, UiKit.At(-190, y), new TextStyle(UiKit.HintSize, color, TextAlign.Left).Within(entry.Player, NameWidth));
        var score = BoardValue.Text(measure, entry.Score);
        UiKit.Label(root, "world score " + rank, score, UiKit.At(20, y), new TextStyle(UiKit.HintSize, color, TextAlign.Right).Within(score, ScoreWidth));
        // The player's own row shows the run kept here; any other row, the run the server kept.
        var show = (mine ? watch?.Invoke(entry.Score) : null) ?? watchWorld?.Invoke(entry);
        if (show != null)
        {
            RowWatchButton.Add(art, root, "world watch " + rank, UiKit.At(56, y), width: 56, show, navOrder: 2 + row);
        }
    }

    private static void Local(SceneObject root, IReadOnlyList<LeaderboardEntry> local, ArtLibrary art, Func<long, Action?>? watch, BoardMeasure measure)
    {
        if (local.Count == 0)
        {
            UiKit.Label(root, "local empty", "No scores yet", UiKit.At(160, 200), new TextStyle(UiKit.SmallSize, UiKit.Paper));
            return;
        }
        for (var i = 0; i < local.Count && i < LeaderboardTable.Capacity; i++)
        {
            var y = RowTop - (i * RowStep);
            var rank = (i + 1).ToString(CultureInfo.InvariantCulture) + ".";
            UiKit.Label(root, "local rank " + rank, rank, UiKit.At(110, y), new TextStyle(UiKit.HintSize, UiKit.Muted, TextAlign.Right));
            var score = BoardValue.Text(measure, local[i].Score);
            var color = i == 0 ? UiKit.Gold : UiKit.Paper;
            UiKit.Label(root, "local score " + rank, score, UiKit.At(LocalScoreRight, y), new TextStyle(UiKit.HintSize, color, TextAlign.Right).Within(score, LocalScoreWidth));
            if (watch?.Invoke(local[i].Score) is { } show)
            {
                RowWatchButton.Add(art, root, "local watch " + rank, UiKit.At(LocalWatchX, y), width: LocalWatchWidth, show, navOrder: 40 + i);
            }
        }
    }

    private static void ModeBests(SceneObject root, IReadOnlyList<ModeBest>? bests)
    {
        for (var i = 0; i < ModeBest.Shown(bests); i++)
        {
            var (caption, board, best) = bests![i];
            var y = ModeTop - (i * ModeStep);
            UiKit.Label(root, board.BestLineName + " mode", caption, UiKit.At(ColumnX, y), new TextStyle(UiKit.HintSize, UiKit.Muted));
            var value = MeasureWord(board.Measure) + best.ToString(CultureInfo.InvariantCulture);
            UiKit.Label(root, board.BestLineName, value, UiKit.At(ColumnX, y - ValueBelowCaption), new TextStyle(UiKit.HintSize, UiKit.Gold));
        }
    }

    private static string MeasureWord(BoardMeasure measure) => measure == BoardMeasure.FloorReached ? "Floor " : "Best ";
}
