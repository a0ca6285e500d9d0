using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Services;

/// <summary>
/// A games service on this machine alone: the local user is the player, and each leaderboard
/// keeps its best ten in "leaderboard.json" in the data folder, written atomically. A damaged
/// file is set aside and the leaderboards start anew; a report that cannot be saved fails.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    /// <summary>Name of the leaderboard file in the data folder.</summary>
    public const string FileName = "leaderboard.json";

    private readonly Dictionary<string, LeaderboardEntry[]> boards = new(StringComparer.Ordinal);
    private readonly string? filePath;
    private readonly Log log;
    private readonly IClock clock;
    private readonly CompletionQueue completions;

    /// <summary>A service whose leaderboards live in the file at <paramref name="filePath"/>, read now.</summary>
    public LocalGamesService(string filePath, Log log, IClock clock)
        : this(log, clock)
    {
        this.filePath = filePath;
        Load(filePath);
    }

    /// <summary>A service whose leaderboards live in memory only, for tests.</summary>
    public LocalGamesService(Log log, IClock clock)
    {
        this.log = log;
        this.clock = clock;
        completions = new CompletionQueue(log);
    }

    /// <summary>The service kept in <see cref="FileName"/> inside <paramref name="dataFolder"/>.</summary>
    public static LocalGamesService InFolder(string dataFolder, Log log, IClock clock) =>
        new(Path.Combine(dataFolder, FileName), log, clock);

    public string? PlayerName { get; private set; }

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

    /// <summary>A report that cannot be saved leaves the table as it was, so memory and file agree.</summary>
    private bool Record(long score, string leaderboardId)
    {
        var before = boards.GetValueOrDefault(leaderboardId);
        boards[leaderboardId] = LeaderboardTable.Insert(before ?? [], new LeaderboardEntry(score, NowToTheSecond()));
        if (Save())
        {
            return true;
        }
        Restore(leaderboardId, before);
        return false;
    }

    private void Restore(string leaderboardId, LeaderboardEntry[]? before)
    {
        if (before == null)
        {
            boards.Remove(leaderboardId);
        }
        else
        {
            boards[leaderboardId] = before;
        }
    }

    /// <summary>The file keeps whole seconds, so a fresh entry is cut to them and reads back equal.</summary>
    private DateTime NowToTheSecond()
    {
        var ticks = clock.LocalNowTicks;
        return new DateTime(ticks - (ticks % TimeSpan.TicksPerSecond));
    }

    private bool Save()
    {
        if (filePath == null || AtomicFile.Write(filePath, LeaderboardFile.Format(boards)))
        {
            return true;
        }
        log.Write("Leaderboard could not be saved to " + filePath);
        return false;
    }

    private void Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception)
        {
            text = string.Empty;
        }
        if (!LeaderboardFile.TryParse(text, boards))
        {
            boards.Clear();
            SetAsideDamaged(path);
        }
    }

    private void SetAsideDamaged(string path)
    {
        var name = Path.GetFileName(path);
        log.Write(AtomicFile.SetAside(path)
            ? "Leaderboard file was unreadable; set aside as " + name + AtomicFile.CorruptSuffix + " and started anew"
            : "Leaderboard file was unreadable and could not be set aside; started anew");
    }
}
