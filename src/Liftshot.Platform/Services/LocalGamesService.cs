using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Services;

/// <summary>
/// A games service on this machine alone: the local user is the player, and each leaderboard
/// keeps its best ten scores above 0 in "leaderboard.json" in the data folder, written atomically. A damaged
/// file is set aside and the leaderboards start anew; one that cannot be opened is left alone
/// and this session's scores are kept in memory, as they are when the folder cannot be written.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    /// <summary>Name of the leaderboard file in the data folder.</summary>
    public const string FileName = "leaderboard.json";

    private readonly Dictionary<string, LeaderboardEntry[]> boards = new(StringComparer.Ordinal);
    private readonly HashSet<string> lowestFirst = new(StringComparer.Ordinal);
    private readonly SaveFolder? folder;
    private readonly IClock clock;
    private readonly CompletionQueue completions;

    /// <summary>A service whose leaderboards live in <see cref="FileName"/> in <paramref name="folder"/>, read now; at most one log line about it.</summary>
    public LocalGamesService(SaveFolder folder, Log log, IClock clock)
        : this(log, clock)
    {
        var outcome = folder.Load(FileName, text => LeaderboardFile.TryParse(text, boards));
        if (outcome.Kind != LoadKind.Loaded)
        {
            boards.Clear();
        }
        if (outcome.Describe("Leaderboard", "started anew", "scores are") is { } line)
        {
            log.Write(line);
        }
        this.folder = outcome.MayWrite ? folder : null;
    }

    /// <summary>A service whose leaderboards live in memory only, for tests.</summary>
    public LocalGamesService(Log log, IClock clock)
    {
        this.clock = clock;
        completions = new CompletionQueue(log);
    }

    /// <summary>The service kept in <see cref="FileName"/> inside <paramref name="dataFolder"/>, written on the calling thread.</summary>
    public static LocalGamesService InFolder(string dataFolder, Log log, IClock clock) =>
        new(SaveFolder.Direct(dataFolder, log), log, clock);

    public string? PlayerName { get; private set; }

    /// <summary>The board ranks its lowest value first (a time); the others rank the highest first.</summary>
    public void RankLowestFirst(string leaderboardId) => lowestFirst.Add(leaderboardId);

    public bool LeaderboardOpenRequested { get; private set; }

    public string? RequestedLeaderboardId { get; private set; }

    /// <summary>The local user is always known, so signing in always succeeds.</summary>
    public void SignIn(Action<bool> completion)
    {
        PlayerName = Environment.UserName;
        completions.Enqueue(completion, true);
    }

    /// <summary>Saved at once; the completion tells on the next pump whether the save worked.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> completion) =>
        completions.Enqueue(completion, Record(score, leaderboardId));

    public void ShowLeaderboard(string leaderboardId)
    {
        LeaderboardOpenRequested = true;
        RequestedLeaderboardId = leaderboardId;
    }

    public void ClearLeaderboardRequest()
    {
        LeaderboardOpenRequested = false;
        RequestedLeaderboardId = null;
    }

    public IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboardId) =>
        boards.TryGetValue(leaderboardId, out var entries) ? entries : [];

    public void Pump() => completions.Deliver();

    /// <summary>
    /// A report is kept for this session whatever the disk does: a folder that cannot be written
    /// was reported once at start, and a failed write is logged by the folder.
    /// </summary>
    private bool Record(long score, string leaderboardId)
    {
        // A run that scored nothing is taken (the post succeeds) but earns no row on the board.
        if (score <= 0)
        {
            return true;
        }
        var before = boards.GetValueOrDefault(leaderboardId) ?? [];
        boards[leaderboardId] = LeaderboardTable.Insert(before, new LeaderboardEntry(score, NowToTheSecond()), lowestFirst.Contains(leaderboardId));
        if (folder != null)
        {
            var snapshot = new Dictionary<string, LeaderboardEntry[]>(boards, StringComparer.Ordinal);
            folder.Write(FileName, () => LeaderboardFile.FormatBytes(snapshot));
        }
        return true;
    }

    /// <summary>The file keeps whole seconds, so a fresh entry is cut to them and reads back equal.</summary>
    private DateTime NowToTheSecond()
    {
        var ticks = clock.LocalNowTicks;
        return new DateTime(ticks - (ticks % TimeSpan.TicksPerSecond));
    }
}
