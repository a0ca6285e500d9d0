using Liftshot.Game.Replays;
using Liftshot.Platform;
using Liftshot.Platform.Services;
using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// The games service with a world board: sign-in registers the player's key under their name
/// and gets a ticket at hand for each mode's next run; a reported score goes to the server with
/// the replay of the ticketed run that made it (kept until the server takes it, and sent again
/// at the next start and when the board opens); and the leaderboard shows the world board beside
/// this computer's. The local board is kept as before; a run without a ticket stays on it.
/// Every request runs off the main thread (unless a test's connection says otherwise) with a
/// timeout; its answer is applied, and its completion run, at a later pump on the main thread.
/// </summary>
public sealed class OnlineGamesService : IGamesService, IDisposable
{
    /// <summary>The one-gun floor's world board, which the leaderboard shows unless given another.</summary>
    public const string WorldMode = "floor";

    private readonly LocalGamesService local;
    private readonly OnlineAccount account;
    private readonly MainThreadInbox inbox = new();
    private readonly Log log;
    private string worldBoard;
    private readonly ServerConnection connection;
    private readonly Func<Replay, CancellationToken, ReplayVerdict> verify;
    private readonly WorldRunCache worldRuns = new();
    private readonly PendingRuns pending;
    private readonly HashSet<string> resending = [];
    private string? name;
    private Func<byte[]>? latestRun;
    private RunTicketGrant? latestTicket;
    private string? lastTicketId;
    private Action<bool>? waitingForName;
    private bool declined;
    private int inFlight;

    /// <summary>
    /// <paramref name="worldBoard"/> is the server's board the leaderboard shows beside this
    /// computer's; <paramref name="connection"/> says how requests run (the network by default).
    /// </summary>
    public OnlineGamesService(LocalGamesService local, OnlineAccount account, Log log, string? storedName, string worldBoard = WorldMode, ServerConnection? connection = null,
        Func<Replay, CancellationToken, ReplayVerdict>? verify = null, PendingRuns? pending = null)
    {
        this.local = local;
        this.account = account;
        this.log = log;
        this.worldBoard = worldBoard;
        this.connection = connection ?? ServerConnection.Network;
        // Without a way to play a run here, no world run is shown: none is ever shown unchecked.
        this.verify = verify ?? ((_, _) => ReplayVerdict.Refused(ReplayRefusal.Unplayable));
        this.pending = pending ?? new PendingRuns(null, log);
        Tickets = new TicketDesk(RunModes.All, AskTicket);
        name = storedName;
    }

    /// <summary>The tickets at hand for the next runs (the recorder takes one as a run starts).</summary>
    public TicketDesk Tickets { get; }

    /// <summary>Where the run just played stands with the world board: the game-over screen's line.</summary>
    public WorldRunStatus LastRun { get; private set; } = WorldRunStatus.None;

    /// <summary>Runs waiting to be sent.</summary>
    public PendingRuns Pending => pending;

    /// <summary>The name the server knows the player by; null until a sign-in has succeeded.</summary>
    public string? PlayerName { get; private set; }

    /// <summary>The name chosen so far (stored or just typed), signed in or not.</summary>
    public string? ChosenName => name;

    public bool LeaderboardOpenRequested => local.LeaderboardOpenRequested;

    public string? RequestedLeaderboardId => local.RequestedLeaderboardId;

    /// <summary>The name entry should be open: asked on the first sign-in, or from the leaderboard.</summary>
    public bool NameEntryRequested { get; private set; }

    /// <summary>Why the last name was not taken, to show under the entry; null when there is nothing to say.</summary>
    public string? NameProblem { get; private set; }

    /// <summary>A name is on its way to the server.</summary>
    public bool NameBusy { get; private set; }

    public WorldBoardView World { get; private set; } = WorldBoardView.Loading;

    /// <summary>How many answers wait for the next pump (tests wait on it).</summary>
    public int Waiting => inbox.Count;

    public void SignIn(Action<bool> completion)
    {
        if (name == null && declined)
        {
            // Asked once this session and skipped: the title does not ask again (the leaderboard can).
            inbox.Post(() => completion(false));
            return;
        }
        if (name == null)
        {
            waitingForName = completion;
            NameProblem = null;
            NameEntryRequested = true;
            return;
        }
        Send(name, completion);
    }

    /// <summary>The name typed in the entry: checked here first, then sent; a refusal asks again with its reason.</summary>
    public void SubmitName(string typed)
    {
        if (PlayerNameRule.Check(typed) is { } problem)
        {
            NameProblem = problem;
            return;
        }
        NameEntryRequested = false;
        Send(typed, waitingForName);
        waitingForName = null;
    }

    /// <summary>The entry was left without a name: a sign-in that waited for it fails.</summary>
    public void CancelNameEntry()
    {
        NameEntryRequested = false;
        declined = true;
        if (waitingForName is { } completion)
        {
            waitingForName = null;
            inbox.Post(() => completion(false));
        }
    }

    /// <summary>Opens the name entry to change the name (from the leaderboard).</summary>
    public void RequestNameChange()
    {
        NameProblem = null;
        NameEntryRequested = true;
    }

    /// <summary>The run that just ended; the next reported score goes with its replay file (written off the main thread).</summary>
    public void OfferRun(Replay replay)
    {
        latestRun = () => ReplayFile.Write(replay);
        latestTicket = replay.Ticket == null ? null : new RunTicketGrant(replay.Ticket, replay.Start.Seed);
    }

    /// <summary>A replay file as it is, for the next reported score.</summary>
    public void OfferRun(byte[] replayFile)
    {
        latestRun = () => replayFile;
        var ticket = ReplayFile.TryRead(replayFile, out _)?.Ticket;
        latestTicket = ticket == null ? null : new RunTicketGrant(ticket, 0);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> completion)
    {
        local.ReportScore(score, leaderboardId, _ => { });
        var run = latestRun;
        var ticket = latestTicket?.Ticket;
        latestRun = null;
        latestTicket = null;
        if (run == null)
        {
            inbox.Post(() => completion(false));
            return;
        }
        if (ticket == null || name == null)
        {
            // Played without a ticket: it was never the world board's, and is not sent.
            LastRun = new WorldRunStatus(WorldRunState.ThisComputerOnly);
            log.Write("World board: the run had no ticket, so it stays on this computer");
            inbox.Post(() => completion(false));
            return;
        }
        LastRun = new WorldRunStatus(WorldRunState.Sending);
        lastTicketId = ticket.Id;
        var player = name;
        // Rendered off the main thread, kept here before it is sent: a post that fails mid-way still has it.
        Run(_ => Task.FromResult(run()), _ => Array.Empty<byte>(), file =>
        {
            if (file.Length == 0)
            {
                LastRun = new WorldRunStatus(WorldRunState.ThisComputerOnly);
                completion(false);
                return;
            }
            pending.Add(new PendingRun(ticket.Id, ticket.ExpiresAtMs, file));
            Post(player, pending.All[^1], completion);
        });
    }

    public void ShowLeaderboard(string leaderboardId)
    {
        local.ShowLeaderboard(leaderboardId);
        SendPending();
        RefreshWorld();
    }

    /// <summary>Sends every kept run whose ticket has not ended, one post each; a run already on its way is not sent twice.</summary>
    public void SendPending()
    {
        if (name == null)
        {
            return;
        }
        foreach (var run in pending.Sendable())
        {
            Post(name, run, _ => { });
        }
    }

    /// <summary>
    /// Posts a kept run. Taken (or taken before: the same bytes again), it leaves the list; refused
    /// for what it is, it leaves too (sending it again would change nothing); with no answer, or a
    /// busy or failing server, it stays to be sent again.
    /// </summary>
    private void Post(string player, PendingRun run, Action<bool> completion)
    {
        if (!resending.Add(run.TicketId))
        {
            completion(false);
            return;
        }
        var signInFirst = PlayerName == null;
        Run(cancel => account.PostAsync(player, run.Replay, signInFirst, cancel), _ => ServerAnswer<PostedRun>.NoAnswer("fault"), answer =>
        {
            resending.Remove(run.TicketId);
            if (answer.Ok && signInFirst)
            {
                PlayerName = player;
            }
            var kept = !answer.Ok && (answer.Status is 0 or 408 or 429 || answer.Status >= 500);
            if (!kept)
            {
                pending.Remove(run.TicketId);
            }
            if (!answer.Ok)
            {
                log.Write("World board did not take the run" + (kept ? " (kept to send again)" : string.Empty) + ": " + (answer.Detail ?? answer.Problem ?? "no reason given"));
            }
            if (run.TicketId == lastTicketId)
            {
                LastRun = answer.Ok
                    ? new WorldRunStatus(answer.Value!.Held ? WorldRunState.InReview : WorldRunState.Ranked, answer.Value.Rank)
                    : new WorldRunStatus(kept ? WorldRunState.Waiting : WorldRunState.ThisComputerOnly);
            }
            completion(answer.Ok);
        });
    }

    private void AskTicket(string board)
    {
        var player = name;
        if (player == null)
        {
            Tickets.Received(board, null);
            return;
        }
        Run(cancel => account.TicketAsync(player, board, cancel), _ => ServerAnswer<IssuedTicket>.NoAnswer("fault"), answer =>
        {
            Tickets.Received(board, answer.Ok && player == name ? answer.Value : null);
            if (!answer.Ok && answer.Status != 0)
            {
                log.Write("World board gave no ticket for " + board + ": " + (answer.Detail ?? answer.Problem ?? "no reason given"));
            }
        });
    }

    /// <summary>The server's board the leaderboard shows now.</summary>
    public string WorldBoardShown => worldBoard;

    /// <summary>Shows another mode's world board: asked for at once, <see cref="World"/> Loading until it comes.</summary>
    public void ShowWorldBoard(string board)
    {
        if (board != worldBoard)
        {
            worldBoard = board;
            RefreshWorld();
        }
    }

    /// <summary>Asks for the world board again; <see cref="World"/> says Loading until it comes.</summary>
    public void RefreshWorld()
    {
        World = WorldBoardView.Loading;
        var player = PlayerName;
        Run(cancel => account.BoardAsync(worldBoard, player, cancel),
            _ => new WorldBoardView(WorldBoardStatus.Unreachable, [], [], null, null), view => World = view);
    }

    /// <summary>
    /// Fetches the replay of a world board's row, plays it here headless to check it, and hands
    /// it to <paramref name="show"/> at a later pump, saying whose run it is; one fetched before
    /// is shown at once from this session's few. A replay that cannot be had, is from another
    /// build or does not play as its row says is one log line and a short notice on the card.
    /// </summary>
    public void WatchWorldRun(WorldRow row, Action<WatchedRun> show, string board = WorldRunCheck.World)
    {
        if (worldRuns.Find(row.RunId) is { } kept)
        {
            WatchNotice = null;
            OfferReport(row);
            show(kept with { Whose = WorldRunCheck.Whose(row, board) });
            return;
        }
        WatchNotice = "Checking " + row.Player + "'s run...";
        Run(async cancel => WorldRunCheck.Check(row, await account.ReplayAsync(row.RunId, cancel), verify, board),
            e => new WorldRunResult(null, "World run " + row.RunId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " could not be checked: " + e.GetType().Name),
            result =>
            {
                if (result.Run == null)
                {
                    log.Write(result.Problem!);
                    WatchNotice = WorldRunCheck.Notice(result.Problem!);
                    return;
                }
                WatchNotice = null;
                worldRuns.Keep(result.Run);
                OfferReport(row);
                show(result.Run);
            });
    }

    /// <summary>Another player's world run, last watched, that the board offers to report; null when there is none to offer.</summary>
    public WorldRow? ReportableRun { get; private set; }

    /// <summary>Reports <see cref="ReportableRun"/> to the moderators (signed, once); the card's notice says it was taken.</summary>
    public void ReportWorldRun()
    {
        if (ReportableRun is not { } row || name is not { } player)
        {
            return;
        }
        ReportableRun = null;
        Run(cancel => account.ReportAsync(player, row.RunId, "reported from the world board", cancel), _ => ServerAnswer<ReportTaken>.NoAnswer("fault"), answer =>
        {
            WatchNotice = answer.Ok ? "Reported " + row.Player + "'s run to the moderators"
                : answer.Problem == "already-reported" ? "You reported this run already"
                : "The report did not get through";
            if (!answer.Ok)
            {
                log.Write("World board did not take the report: " + (answer.Detail ?? answer.Problem ?? "no reason given"));
            }
        });
    }

    private void OfferReport(WorldRow row)
    {
        var own = name != null && string.Equals(row.Player, name, StringComparison.OrdinalIgnoreCase);
        ReportableRun = own ? null : row;
    }

    /// <summary>What the card says about the world run last asked for: being checked, or why it was not shown; null when nothing.</summary>
    public string? WatchNotice { get; private set; }

    public IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboardId) => local.GetEntries(leaderboardId);

    public void ClearLeaderboardRequest() => local.ClearLeaderboardRequest();

    public void Pump()
    {
        local.Pump();
        inbox.Drain(e => log.Write("Service completion failed: " + e.GetType().Name + ": " + e.Message));
    }

    /// <summary>
    /// At exit only: waits (at most <paramref name="limit"/>) for the requests still on their way,
    /// then delivers their answers, so the last run's post is not lost when the game closes.
    /// </summary>
    public void Settle(TimeSpan limit)
    {
        // An answer may start the next request (a run rendered, then posted): pump until none is left.
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            while (Volatile.Read(ref inFlight) > 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(5);
            }
            Pump();
            if (Volatile.Read(ref inFlight) == 0 && inbox.Count == 0)
            {
                return;
            }
        }
    }

    public void Dispose() => account.Dispose();

    private void Send(string wanted, Action<bool>? completion)
    {
        NameBusy = true;
        Run(cancel => account.SignInAsync(wanted, cancel), _ => ServerAnswer<PlayerInfo>.NoAnswer("fault"), answer =>
        {
            NameBusy = false;
            if (answer.Ok)
            {
                if (name != answer.Value!.Name)
                {
                    Tickets.Forget();
                }
                name = answer.Value!.Name;
                PlayerName = name;
                NameProblem = null;
                // Signed in: the next runs get their tickets, and runs kept from before are sent.
                Tickets.Refill();
                SendPending();
            }
            else if (answer.Problem is "name-taken" or "bad-name")
            {
                // The sign-in waits for a name the server takes (or for the player to give up).
                NameProblem = answer.Detail;
                NameEntryRequested = true;
                waitingForName = completion;
                return;
            }
            completion?.Invoke(answer.Ok);
        });
    }

    /// <summary>Runs <paramref name="work"/> as the connection says (the thread pool in the game); its result (or the fault's stand-in) is applied at a later pump.</summary>
    private void Run<T>(Func<CancellationToken, Task<T>> work, Func<Exception, T> fault, Action<T> apply)
    {
        Interlocked.Increment(ref inFlight);
        connection.Start(async () =>
        {
            T result;
            using var timeout = new CancellationTokenSource(OnlineAccount.Timeout);
            try
            {
                result = await work(timeout.Token);
            }
            catch (Exception e)
            {
                result = fault(e);
            }
            inbox.Post(() => apply(result));
            Interlocked.Decrement(ref inFlight);
        });
    }
}
