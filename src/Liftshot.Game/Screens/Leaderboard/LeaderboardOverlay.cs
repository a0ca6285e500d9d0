using Liftshot.Game.Art;
using Liftshot.Game.Hub;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Platform;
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
    private string shownId = GameConfig.LeaderboardId;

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


    public void BeforeInput(Runtime runtime)
    {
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
                open = Build(runtime, games);
            }
        }
        else if (IsOpen && online != null && (online.World != shownWorld || online.PlayerName != shownPlayer || online.WatchNotice != shownNotice))
        {
            // The world board's answer (or a new name) arrived: the card is built again around it.
            open!.Close();
            open = Build(runtime, games);
        }
    }

    private LeaderboardPanel? Build(Runtime runtime, IGamesService games)
    {
        var entries = games.GetEntries(shownId);
        var watch = Recordings(runtime);
        var bests = ModeBests(games);
        if (online == null)
        {
            return runtime.Spawn(LeaderboardCard.Build(art, entries, watch, bests)).Get<LeaderboardPanel>();
        }
        shownWorld = online.World;
        shownPlayer = online.PlayerName;
        shownNotice = online.WatchNotice;
        var card = WorldLeaderboardCard.Build(art, entries, shownWorld, shownPlayer, ChangeName, watch, WorldRecordings(runtime), bests, shownNotice);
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

    /// <summary>For each of the player's rows, the kept run it shows, if any; none where no runs are kept.</summary>
    private Func<long, Action?>? Recordings(Runtime runtime)
    {
        return runtime.Services.TryGet<ReplayShelf>(out var shelf) && runtime.Services.TryGet<ReplayTheatre>(out var theatre)
            ? new RowRecordings(shelf.Kept, theatre.Request, modes).For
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
