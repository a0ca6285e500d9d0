using System.Globalization;
using Liftshot.Game.Replays;
using Liftshot.Platform;
using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// The daily challenge from the game's side: its card's boards (today's top ten, the player's
/// place, yesterday's winners), the day's ranked try asked for only when the player starts it,
/// and the seed the next run of the day's mode is played from. Requests run off the main thread;
/// their answers are applied when the frame pumps this hook.
/// </summary>
public sealed class DailyService(OnlineAccount account, ServerConnection connection, Log log, Func<string?> playerName, string scene) : IFrameHook
{
    private const int TopRows = 10;
    private const int Winners = 3;

    private readonly MainThreadInbox inbox = new();
    private Action<string>? start;
    private (RunTicket? Ticket, int Seed)? armed;

    public FrameStage Stage => FrameStage.AfterUpdates;

    /// <summary>The floor the challenge is played on.</summary>
    public string Scene => scene;

    /// <summary>The board the challenge is ranked on ("floor").</summary>
    public string Board => scene.ToLowerInvariant();

    public DailyView View { get; private set; } = DailyView.Loading;

    /// <summary>The card should open (asked from the title).</summary>
    public bool OpenRequested { get; private set; }

    /// <summary>Opens the card; <paramref name="play"/> starts a run of a scene as the title's own buttons do.</summary>
    public void RequestOpen(Action<string> play)
    {
        start = play;
        OpenRequested = true;
        Refresh();
    }

    public void TakeOpenRequest() => OpenRequested = false;

    /// <summary>Reads the day's boards again; the try the player has is kept.</summary>
    public void Refresh()
    {
        var player = playerName();
        var kept = View;
        View = DailyView.Loading with { Try = kept.Try, PracticeSeed = kept.PracticeSeed };
        Run(cancel => account.CallAsync(client => ReadAsync(client, player, kept, cancel), View with { Status = WorldBoardStatus.Unreachable }),
            View with { Status = WorldBoardStatus.Unreachable }, view => View = view);
    }

    /// <summary>
    /// The card's play key: with the day's try used, a practice of the day's seed at once;
    /// otherwise the ranked try's ticket is asked for, and the run starts when it comes. A
    /// refusal that says the try was used already turns the card to practice.
    /// </summary>
    public void Play()
    {
        if (View.Try == DailyTry.Practice && View.PracticeSeed is { } seed)
        {
            Begin(null, seed);
            return;
        }
        if (View.Try == DailyTry.Asking || playerName() is not { } player)
        {
            return;
        }
        // Known to be used (the player's run is on today's board) but not its seed: the server's refusal says it, and the practice starts.
        var practising = View.Try == DailyTry.Practice;
        View = View with { Try = DailyTry.Asking, Problem = null };
        Run(cancel => account.CallAsync(client => client.DailyTicketAsync(player, Board, cancel), ServerAnswer<DailyTicket>.NoAnswer("no key")),
            ServerAnswer<DailyTicket>.NoAnswer("fault"), answer => Answered(answer, practising));
    }

    /// <summary>The seed (and, for the ranked try, the ticket) the next run of <paramref name="runScene"/> is played from, once.</summary>
    public (RunTicket? Ticket, int Seed)? TakeArmed(string runScene)
    {
        if (armed == null || !string.Equals(runScene, scene, StringComparison.Ordinal))
        {
            return null;
        }
        var grant = armed;
        armed = null;
        return grant;
    }

    public void BeforeInput(Runtime runtime)
    {
    }

    public void AfterUpdate(Runtime runtime) => inbox.Drain(e => log.Write("Daily challenge: " + e.GetType().Name + ": " + e.Message));

    private void Answered(ServerAnswer<DailyTicket> answer, bool practising)
    {
        if (answer.Value is { Ranked: true, Ticket: { } ticket } daily)
        {
            View = View with { Try = DailyTry.Practice, PracticeSeed = daily.Seed };
            log.Write("Daily challenge " + daily.Day + ": the ranked try starts");
            Begin(new RunTicket(ticket.Id, ticket.IssuedAtMs, ticket.ExpiresAtMs), daily.Seed);
            return;
        }
        if (answer.Value is { } practice)
        {
            log.Write("Daily challenge " + practice.Day + ": today's ranked try was used already; its seed may be practised, unranked");
            View = View with { Try = DailyTry.Practice, PracticeSeed = practice.Seed };
            if (practising)
            {
                Begin(null, practice.Seed);
            }
            return;
        }
        log.Write("Daily challenge: no ticket: " + (answer.Detail ?? answer.Problem ?? "no reason given"));
        View = View with { Try = DailyTry.Open, Problem = answer.Status == 0 ? "The server could not be reached" : "The server did not give a ticket" };
    }

    private void Begin(RunTicket? ticket, int seed)
    {
        armed = (ticket, seed);
        start?.Invoke(scene);
    }

    private async Task<DailyView> ReadAsync(ServerClient client, string? player, DailyView kept, CancellationToken cancel)
    {
        var today = await client.DailyBoardAsync(Board, null, 0, TopRows, cancel);
        if (!today.Ok)
        {
            return kept with { Status = WorldBoardStatus.Unreachable, Problem = null };
        }
        var board = today.Value!;
        var around = player == null ? null : (await client.DailyAroundAsync(Board, player, 2, cancel)).Value;
        var yesterday = Yesterday(board.Day) is { } day ? (await client.DailyBoardAsync(Board, day, 0, Winners, cancel)).Value?.Rows : null;
        var outside = around?.Rank is > TopRows ? around.Rows : [];
        // A new day gives a new ranked try: what was known of yesterday's is forgotten.
        var sameDay = kept.Day == null || kept.Day == board.Day;
        // A run of the player's on today's board means today's try is used, whatever this game remembers.
        var tried = sameDay ? kept.Try : DailyTry.Open;
        tried = tried == DailyTry.Open && around?.Rank != null ? DailyTry.Practice : tried;
        return new DailyView(WorldBoardStatus.Ready, board.Day, board.NextDayAtMs, board.Rows, outside, around?.Rank, yesterday ?? [],
            tried, sameDay ? kept.PracticeSeed : null, null);
    }

    private static string? Yesterday(string day) =>
        DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date.AddDays(-1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : null;

    private void Run<T>(Func<CancellationToken, Task<T>> work, T fault, Action<T> apply)
    {
        connection.Start(async () =>
        {
            T result;
            using var timeout = new CancellationTokenSource(OnlineAccount.Timeout);
            try
            {
                result = await work(timeout.Token);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                result = fault;
            }
            inbox.Post(() => apply(result));
        });
    }
}
