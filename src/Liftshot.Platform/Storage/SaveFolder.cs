namespace Liftshot.Platform.Storage;

/// <summary>
/// The data folder as the game uses it: every stored file (preferences, scores, and whatever else
/// the game keeps there, in subfolders too) is read, written atomically and set aside through it.
/// The game's folder (<see cref="Open"/>) belongs to the first game that opens it, which writes on
/// a background thread; a second game on the same folder, or a folder that cannot be written, is
/// told once when opened and keeps its session in memory, quietly writing nothing. Reading is
/// always tried, so a read-only or borrowed folder still gives the player his settings.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>How long the game's end waits for its last saves.</summary>
    public static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(10);

    private readonly Log log;
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> ownerOnly = new(StringComparer.Ordinal);
    private readonly FolderLock? ownership;
    private readonly BackgroundWriter? writer;

    private SaveFolder(string path, Log log, bool canWrite, FolderLock? ownership = null, bool inBackground = false)
    {
        Path = path;
        this.log = log;
        CanWrite = canWrite;
        this.ownership = ownership;
        writer = inBackground ? new BackgroundWriter(NoteOutcome, WriteInFolder) : null;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>False when nothing this session reaches the disk (the folder is unusable); said once when opened.</summary>
    public bool CanWrite { get; }

    /// <summary>The most a stored file may hold; a real one is a few kilobytes.</summary>
    public const long MostFileBytes = 16 * 1024 * 1024;

    /// <summary>How a file is read; a test replaces it to meet faults the machine will not make (a root user reads anything).</summary>
    internal Func<string, long, FileBytes> ReadFile { get; set; } = BoundedFile.Read;

    /// <summary>The local moment a damaged file is stamped with.</summary>
    internal Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>
    /// The folder at <paramref name="path"/>, created when missing, written on the calling thread.
    /// An unusable one is reported in one line now and kept read-only.
    /// </summary>
    public static SaveFolder Direct(string path, Log log)
    {
        var full = System.IO.Path.GetFullPath(path);
        var problem = WriteProbe.Problem(full);
        if (problem != null)
        {
            log.Write(UnusableLine(full, problem));
        }
        return new SaveFolder(full, log, problem == null);
    }

    /// <summary>
    /// The game's data folder at <paramref name="path"/>: created when missing and taken for this
    /// game, or, when another game has it or it cannot be written, kept in memory with one line
    /// that says so. The owner's writes go through a background writer.
    /// </summary>
    public static SaveFolder Open(string path, Log log)
    {
        var full = System.IO.Path.GetFullPath(path);
        var problem = WriteProbe.Problem(full);
        var ownership = problem == null ? FolderLock.TryTake(full, out problem) : null;
        if (problem != null)
        {
            log.Write(UnusableLine(full, problem));
            return new SaveFolder(full, log, canWrite: false);
        }
        if (ownership == null)
        {
            log.Write(InUseLine(full));
            return new SaveFolder(full, log, canWrite: false);
        }
        StaleTemporaries.Remove(full);
        return new SaveFolder(full, log, canWrite: true, ownership, inBackground: true);
    }

    /// <summary>The start line of a second game on a folder another game owns.</summary>
    public static string InUseLine(string path) =>
        "Data folder " + path + " is in use by another Liftshot; this session's settings and scores are kept in memory only";

    /// <summary>The start line for a folder that cannot be written.</summary>
    public static string UnusableLine(string path, string problem) =>
        "Data folder " + path + " cannot be used (" + problem + "); this session's settings and scores are kept in memory only";

    /// <summary>The full path of <paramref name="name"/>, a path relative to the folder that stays inside it ("replays/1.txt").</summary>
    public string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || System.IO.Path.IsPathRooted(name) || name.Split('/', '\\').Contains(".."))
        {
            throw new ArgumentException("a stored file's name must stay inside the data folder: " + name, nameof(name));
        }
        return System.IO.Path.Combine(Path, name);
    }

    /// <summary>The file's whole text, or why there is none. Never throws.</summary>
    public FileRead Read(string name)
    {
        var read = ReadBytes(name, MostFileBytes);
        return read.Status switch
        {
            FileReadStatus.Read => FileRead.Of(Text(read.Bytes)),
            FileReadStatus.Missing => FileRead.Missing,
            FileReadStatus.Refused => FileRead.Refused(read.Problem),
            _ => FileRead.Unopened(read.Problem),
        };
    }

    /// <summary>
    /// The file's bytes when it is a regular file of at most <paramref name="most"/> bytes, or why
    /// not: nothing stored is ever read another way, so no FIFO or device can hold the game up.
    /// Never throws.
    /// </summary>
    public FileBytes ReadBytes(string name, long most)
    {
        try
        {
            var read = ReadFile(PathOf(name), most);
            // A folder that is not there at all was told once when opened; its files are simply not there.
            return read.Status == FileReadStatus.Unopened && !Directory.Exists(Path) ? FileBytes.Missing : read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileBytes.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileBytes.Unopened("could not be opened (" + e.Message + ")");
        }
    }

    /// <summary>
    /// Reads a stored file with <paramref name="parse"/> (which fills its caller's state and says
    /// whether the text was ours). A text it rejects, or that makes it throw, is set aside; a file
    /// that cannot be opened is left where it is. The caller starts with defaults unless loaded.
    /// </summary>
    public LoadOutcome Load(string name, Func<string, bool> parse)
    {
        var read = Read(name);
        if (read.Status == FileReadStatus.Missing)
        {
            return new LoadOutcome(LoadKind.Fresh, string.Empty);
        }
        if (read.Status == FileReadStatus.Unopened)
        {
            return new LoadOutcome(LoadKind.LeftInPlace, read.Problem);
        }
        if (read.Status == FileReadStatus.Read && Understood(parse, read.Text))
        {
            return new LoadOutcome(LoadKind.Loaded, string.Empty);
        }
        var why = read.Status == FileReadStatus.Refused ? read.Problem : string.Empty;
        var asName = SetAside(name);
        return asName != null
            ? new LoadOutcome(LoadKind.SetAside, asName, why)
            : new LoadOutcome(LoadKind.LeftInPlace, why.Length > 0 ? why + " and could not be set aside" : "was unreadable and could not be set aside");
    }

    /// <summary>Replaces the file's content, atomically; false when it will not reach the disk.</summary>
    public bool Write(string name, string text) => Write(name, () => Utf8.GetBytes(text));

    /// <summary>
    /// Replaces the file's content with what <paramref name="render"/> makes, atomically. The game's
    /// folder calls it on its writer's thread, later, so it must read only a snapshot; only the
    /// latest render of a file waiting to be written is kept. False when it will not reach the disk.
    /// </summary>
    public bool Write(string name, Func<byte[]> render)
    {
        if (!CanWrite)
        {
            return false;
        }
        var path = PathOf(name);
        if (writer != null)
        {
            writer.Enqueue(path, render);
            return true;
        }
        var (ok, problem) = WriteInFolder(path, render());
        NoteOutcome(path, ok, problem);
        return ok;
    }

    /// <summary>
    /// As <see cref="Write(string, Func{byte[]})"/> for a secret (the player's key): the file is
    /// readable by its user alone from its first byte, and only the folder's owner writes it.
    /// </summary>
    public bool WriteOwnerOnly(string name, Func<byte[]> render)
    {
        if (CanWrite)
        {
            ownerOnly[PathOf(name)] = true;
        }
        return Write(name, render);
    }

    /// <summary>
    /// Takes a stored secret that others may read down to its user alone (mode 600), as the owner
    /// of the folder; true when it is so now (or the system has no such modes). Never throws.
    /// </summary>
    public bool KeepOwnerOnly(string name)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        try
        {
            var path = PathOf(name);
            if ((File.GetUnixFileMode(path) & Others) == 0)
            {
                return true;
            }
            if (!CanWrite)
            {
                return false;
            }
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Waits for the writes asked for so far; false when some were still going at the timeout.</summary>
    public bool Drain(TimeSpan timeout) => writer == null || writer.Drain(timeout);

    /// <summary>Moves a damaged file aside under its own stamped name (a few kept); the new name, or null. Never throws.</summary>
    public string? SetAside(string name) => CanWrite ? DamagedFiles.SetAside(PathOf(name), Now()) : null;

    /// <summary>Finishes the last writes, then lets go of the folder for the next game.</summary>
    public void Dispose()
    {
        if (writer != null && !writer.Drain(DrainTimeout))
        {
            log.Write("Some saves to " + Path + " were still being written when the game ended");
        }
        writer?.Dispose();
        ownership?.Dispose();
    }

    /// <summary>UTF-8 as stored, a byte-order mark (of any Unicode form) honoured as a text reader honours it.</summary>
    private static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A parser that throws on text it was never meant to meet has rejected it, like any other damage.</summary>
    private static bool Understood(Func<string, bool> parse, string text)
    {
        try
        {
            return parse(text);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>A file in a subfolder ("replays/…") gets its subfolder first.</summary>
    private (bool Ok, string Problem) WriteInFolder(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, e.Message);
        }
        return (AtomicFile.TryWrite(path, bytes, ownerOnly.ContainsKey(path), out var problem), problem);
    }

    /// <summary>A file that keeps failing (a full disk) is told once, and again only after it has worked in between. Called on the writer's thread.</summary>
    private void NoteOutcome(string path, bool ok, string problem)
    {
        lock (failing)
        {
            if (ok)
            {
                failing.Remove(path);
                return;
            }
            if (!failing.Add(path))
            {
                return;
            }
        }
        {
            log.Write("Could not save " + path + " (" + problem + "); the game goes on with it in memory");
        }
    }
}
