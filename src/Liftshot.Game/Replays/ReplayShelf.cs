using System.Collections.Concurrent;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Replays;

/// <summary>
/// The runs kept in the data folder's "replays/": the last and the best of each mode
/// ("last-Floor.lsr", "best-Floor.lsr"), written through the data folder like every stored file
/// (atomically, off the frame): a worker of the shelf's own packs each run and decides the best. A kept file that cannot be read (damaged, or recorded by another build) is set
/// aside like every damaged file, with one log line, and the slot starts anew. The best is the
/// higher score, then the higher floor; a tie keeps the older run.
/// </summary>
public sealed class ReplayShelf : IFrameHook
{
    public const string FolderName = "replays";

    private readonly ConcurrentQueue<string> notes = new();
    private readonly Dictionary<string, ReplayOutcome?> best = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly SaveFolder saves;
    private readonly Func<string, bool> fastestFirst;
    private Task writing = Task.CompletedTask;
    private volatile Replay[] kept = [];

    /// <summary>
    /// Kept in the data folder's "replays/"; when it cannot be written (or another game has it) the
    /// runs stay in memory only. <paramref name="fastestFirst"/> names the modes whose best is the
    /// lowest score above 0 (a time to the top) rather than the highest.
    /// </summary>
    public ReplayShelf(SaveFolder saves, Func<string, bool>? fastestFirst = null)
    {
        this.saves = saves;
        this.fastestFirst = fastestFirst ?? (static _ => false);
        Folder = saves.PathOf(FolderName);
        lock (gate)
        {
            writing = Task.Run(ReadKept);
        }
    }

    /// <summary>
    /// The kept runs, best of each mode first, then the last of each: read on a worker at start
    /// and brought up to date as runs end, so the leaderboard never waits for the disk.
    /// </summary>
    public IReadOnlyList<Replay> Kept => kept;

    public string Folder { get; }

    /// <summary>The run that ended last in this session (what "Watch" on the game-over screen shows).</summary>
    public Replay? Last { get; private set; }

    public static string LastPath(string folder, string mode) => Path.Combine(folder, "last-" + mode + ReplayFile.Extension);

    public static string BestPath(string folder, string mode) => Path.Combine(folder, "best-" + mode + ReplayFile.Extension);

    /// <summary>Keeps a finished run: at once in memory, on disk soon after.</summary>
    public void Keep(Replay replay)
    {
        Last = replay;
        if (!saves.CanWrite)
        {
            return;
        }
        lock (gate)
        {
            writing = writing.ContinueWith(_ => Store(replay), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Reads a kept run on a worker; null (the file set aside when unreadable) when there is none to play.</summary>
    public Task<Replay?> LoadAsync(string path)
    {
        lock (gate)
        {
            var load = writing.ContinueWith(_ => Read(path), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            writing = load;
            return load;
        }
    }

    /// <summary>Waits for every write begun so far (at exit) and tells what they found.</summary>
    public void Flush(Log log)
    {
        Task pending;
        lock (gate)
        {
            pending = writing;
        }
        pending.Wait();
        Tell(log);
    }

    public FrameStage Stage => FrameStage.AfterUpdates;


    public void BeforeInput(Runtime runtime)
    {
    }

    /// <summary>The worker's findings reach the log on the main thread, which alone writes it.</summary>
    public void AfterUpdate(Runtime runtime) => Tell(runtime.Log);

    private void Tell(Log log)
    {
        while (notes.TryDequeue(out var line))
        {
            log.Write(line);
        }
    }

    private void Store(Replay replay)
    {
        try
        {
            var bytes = ReplayFile.Write(replay);
            var mode = replay.Start.Mode;
            saves.Write(InFolder(LastPath(Folder, mode)), () => bytes);
            if (Beats(replay.Claim, BestClaim(mode), fastestFirst(mode)) && saves.Write(InFolder(BestPath(Folder, mode)), () => bytes))
            {
                best[mode] = replay.Claim;
                Publish(BestPath(Folder, mode), replay);
            }
            Publish(LastPath(Folder, mode), replay);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Enqueue("Could not keep a replay: " + e.Message);
        }
    }

    private readonly Dictionary<string, Replay> byPath = new(StringComparer.Ordinal);

    /// <summary>On the worker: every kept file read once, the best's claims noted.</summary>
    private void ReadKept()
    {
        foreach (var mode in RunModes.All)
        {
            var bestRun = Read(BestPath(Folder, mode));
            best[mode] = bestRun?.Claim;
            if (bestRun != null)
            {
                byPath[BestPath(Folder, mode)] = bestRun;
            }
            if (Read(LastPath(Folder, mode)) is { } lastRun)
            {
                byPath[LastPath(Folder, mode)] = lastRun;
            }
        }
        PublishAll();
    }

    private void Publish(string path, Replay replay)
    {
        byPath[path] = replay;
        PublishAll();
    }

    private void PublishAll()
    {
        var bests = byPath.Where(p => Path.GetFileName(p.Key).StartsWith("best-", StringComparison.Ordinal)).OrderBy(p => p.Key, StringComparer.Ordinal);
        var lasts = byPath.Where(p => Path.GetFileName(p.Key).StartsWith("last-", StringComparison.Ordinal)).OrderBy(p => p.Key, StringComparer.Ordinal);
        kept = bests.Concat(lasts).Select(p => p.Value).ToArray();
    }

    /// <summary>A climb that never reached the top (score 0) is no time at all and never the best of a fastest-first mode.</summary>
    private static bool Beats(ReplayOutcome run, ReplayOutcome? kept, bool fastest) => fastest
        ? run.Score > 0 && (kept is not { } f || f.Score <= 0 || run.Score < f.Score)
        : kept is not { } k || run.Score > k.Score || (run.Score == k.Score && run.Floor > k.Floor);

    private ReplayOutcome? BestClaim(string mode)
    {
        if (!best.TryGetValue(mode, out var claim))
        {
            claim = Read(BestPath(Folder, mode))?.Claim;
            best[mode] = claim;
        }
        return claim;
    }

    /// <summary>Read through the data folder's bounded reader, so a FIFO or a device link in "replays/" never holds up a start.</summary>
    private Replay? Read(string path)
    {
        var read = saves.ReadBytes(InFolder(path), ReplayFile.MostFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return null;
            case FileReadStatus.Unopened:
                notes.Enqueue("Could not read the replay " + Path.GetFileName(path) + ": " + read.Problem);
                return null;
            case FileReadStatus.Refused:
                SetAside(path, read.Problem);
                return null;
        }
        var replay = ReplayFile.TryReadNamingWhy(read.Bytes, out ReplayProblem problem);
        if (replay == null)
        {
            SetAside(path, problem.Describe());
        }
        return replay;
    }

    /// <summary>A kept file's name as the data folder knows it ("replays/best-Floor.lsr").</summary>
    private static string InFolder(string path) => FolderName + "/" + Path.GetFileName(path);

    private void SetAside(string path, string why)
    {
        var aside = saves.SetAside(InFolder(path));
        var where = aside == null ? "could not be set aside" : "set aside as " + Path.GetFileName(aside);
        notes.Enqueue("Replay " + Path.GetFileName(path) + " " + where + ": " + why);
    }
}
