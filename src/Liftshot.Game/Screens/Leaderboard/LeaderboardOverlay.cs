using Liftshot.Game.Art;
using Liftshot.Game.Hub;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Protocol;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// The games service's leaderboard screen, drawn by the game: when the service has been asked
/// to show it, the overlay opens over whatever screen is up and the request is taken.
/// </summary>
public sealed class LeaderboardOverlay : IFrameHook
{
    private readonly ArtLibrary art;
    private readonly GameModes modes;
    private readonly OnlineGamesService? online;
    private LeaderboardPanel? open;
    private WorldBoardView? shownWorld;
    private string? shownPlayer;
    private string? shownNotice;
    private WorldRow? shownReportable;
    private string shownId = GameConfig.LeaderboardId;
    private int modeIndex;
    private Runtime? runtime;

    /// <summary>
    /// The modes' own boards are shown under this computer's scores; with <paramref name="online"/>, the world
    /// board is shown beside this computer's.
    /// </summary>
    public LeaderboardOverlay(ArtLibrary art, GameModes modes, OnlineGamesService? online = null)
    {
        this.art = art;
        this.modes = modes;
        this.online = online;
    }

    public bool IsOpen => open.Alive() && !open.Closed;

    public FrameStage Stage => FrameStage.Overlays;


    /// <summary>Left and Right (the pad's shoulders, or its pad's left and right) move to the board of the mode before or after, before the menus see them.</summary>
    public void BeforeInput(Runtime runtime)
    {
        if (!IsOpen)
        {
            return;
        }
        var input = runtime.Input;
        var step = Pressed(input, Key.Left, PadButton.LeftShoulder, PadButton.DpadLeft) ? -1
            : Pressed(input, Key.Right, PadButton.RightShoulder, PadButton.DpadRight) ? 1
            : 0;
        if (step != 0)
        {
            Switch(step);
        }
    }

    private static bool Pressed(InputState input, Key key, PadButton shoulder, PadButton pad)
    {
        if (!input.WasPressed(key) && !input.WasPressed(shoulder) && !input.WasPressed(pad))
        {
            return false;
        }
        input.Consume(key);
        input.Consume(shoulder);
        input.Consume(pad);
        return true;
    }

    /// <summary>The card shows the board of the mode <paramref name="step"/> along the list, round at its ends.</summary>
    private void Switch(int step)
    {
        if (runtime == null || !IsOpen)
        {
            return;
        }
        modeIndex = (modeIndex + step + modes.All.Count) % modes.All.Count;
        open!.Close();
        open = Build(runtime, runtime.Services.Get<IGamesService>());
    }

    public void AfterUpdate(Runtime runtime)
    {
        var games = runtime.Services.Get<IGamesService>();
        if (games.LeaderboardOpenRequested)
        {
            shownId = games.RequestedLeaderboardId ?? GameConfig.LeaderboardId;
            games.ClearLeaderboardRequest();
            if (!IsOpen)
            {
                this.runtime = runtime;
                modeIndex = ModeOf(shownId);
                open = Build(runtime, games);
            }
        }
        else if (IsOpen && online != null && (online.World != shownWorld || online.PlayerName != shownPlayer || online.WatchNotice != shownNotice || online.ReportableRun != shownReportable))
        {
            // The world board's answer (or a new name) arrived: the card is built again around it.
            open!.Close();
            open = Build(runtime, games);
        }
    }

    /// <summary>The mode whose board was asked for (the first's where it is the game's board of scores).</summary>
    private int ModeOf(string boardId)
    {
        for (var i = 0; i < modes.All.Count; i++)
        {
            if (BoardOfMode.Of(modes.All[i]).LocalKey == boardId)
            {
                return i;
            }
        }
        return 0;
    }

    private LeaderboardPanel? Build(Runtime runtime, IGamesService games)
    {
        var board = BoardOfMode.Of(modes.All[modeIndex]);
        var entries = games.GetEntries(board.LocalKey);
        var watch = Recordings(runtime, board);
        (BoardOfMode, Action, Action) switcher = (board, () => Switch(-1), () => Switch(1));
        if (online == null)
        {
            return runtime.Spawn(LeaderboardCard.Build(art, entries, watch, null, switcher)).Get<LeaderboardPanel>();
        }
        if (board.WorldBoard != null)
        {
            online.ShowWorldBoard(board.WorldBoard);
        }
        shownWorld = online.World;
        shownPlayer = online.PlayerName;
        shownNotice = online.WatchNotice;
        shownReportable = online.ReportableRun;
        (string, Action)? report = shownReportable is { } run ? ("Report " + run.Player + "'s run", online.ReportWorldRun) : null;
        var card = WorldLeaderboardCard.Build(art, entries, shownWorld, shownPlayer, ChangeName, watch, WorldRecordings(runtime), null, shownNotice, switcher, report);
        return runtime.Spawn(card).Get<LeaderboardPanel>();
    }

    /// <summary>The best of each mode's own board that has one, in the modes' order.</summary>
    private List<ModeBest> ModeBests(IGamesService games)
    {
        var bests = new List<ModeBest>();
        foreach (var mode in modes.All)
        {
            if (mode.Board is { } board && games.GetEntries(board.Key) is { Count: > 0 } entries)
            {
                bests.Add(new ModeBest(mode.Caption, board, entries[0].Score));
            }
        }
        return bests;
    }

    /// <summary>For each of the player's rows of the board shown, the kept run of its mode it shows, if any; none where no runs are kept.</summary>
    private static Func<long, Action?>? Recordings(Runtime runtime, BoardOfMode board)
    {
        return runtime.Services.TryGet<ReplayShelf>(out var shelf) && runtime.Services.TryGet<ReplayTheatre>(out var theatre)
            ? new RowRecordings(shelf.Kept, theatre.Request, board.Scene, board.Measure).For
            : null;
    }

    /// <summary>Every world row's run can be fetched from the server and watched, where the game can show runs.</summary>
    private Func<WorldRow, Action?>? WorldRecordings(Runtime runtime)
    {
        var service = online;
        return !runtime.Services.TryGet<ReplayTheatre>(out var theatre) || service == null
            ? null
            : row => () => service.WatchWorldRun(row, run => theatre.Request(run.Replay, run.Whose));
    }

    /// <summary>A new name is asked for; the board is read again once the server has it.</summary>
    private void ChangeName() => online?.RequestNameChange();
}
