/*
 * Checks SaveFolder, which lets one holder at a time write into a data folder. Open tries to take
 * the lock file: the holder's writes are queued and reach the disk by the time Drain returns true,
 * while anyone else can read but has writes refused. The tests also cover how the lock is given
 * back, the clearing of leftovers on opening, names with subfolders, and how failures are logged.
 */
using System.Diagnostics;
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class SaveFolderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit builds a new instance for each test, so this log starts empty every time.
    /// </summary>
    private readonly Log log = new(TextWriter.Null, captureLines: true);

    [Fact]
    public void The_first_game_owns_the_folder_and_a_second_keeps_to_memory_with_one_line()
    {
        using var folder = new TempFolder();
        using var first = SaveFolder.Open(folder.Path, log);
        var secondLog = new Log(TextWriter.Null, captureLines: true);
        // Both are opened in one process, so the lock has to hold between two handles of the same
        // process, not just between processes.
        using var second = SaveFolder.Open(folder.Path, secondLog);

        Assert.True(first.CanWrite);
        Assert.Empty(log.Lines);
        Assert.False(second.CanWrite);
        Assert.Equal([SaveFolder.InUseLine(folder.Path)], secondLog.Lines);
        Assert.False(second.Write("prefs.json", "{\"music\": 0}"));
        // True means no more than that the write was taken on; the file may be read only after
        // Drain.
        Assert.True(first.Write("prefs.json", "{\"music\": 1}"));
        Assert.True(first.Drain(Patience));
        Assert.Equal("{\"music\": 1}", File.ReadAllText(folder.File("prefs.json")));
        // The refused Write above added no second line; the notice at opening is the only one.
        Assert.Single(secondLog.Lines);
    }

    [Fact]
    public void A_second_game_still_reads_what_the_first_saved()
    {
        using var folder = new TempFolder();
        using var first = SaveFolder.Open(folder.Path, log);
        first.Write("prefs.json", "{\"music\": 0}");
        // Without this the second game could open the folder before prefs.json is there and get
        // the fallback 7.
        first.Drain(Patience);

        using var second = SaveFolder.Open(folder.Path, new Log(TextWriter.Null));
        var store = new PreferencesStore(second, log);

        Assert.Equal(0, store.GetInt("music", 7));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_folder_is_free_again_when_its_game_ends()
    {
        using var folder = new TempFolder();
        SaveFolder.Open(folder.Path, log).Dispose();

        using var next = SaveFolder.Open(folder.Path, log);

        Assert.True(next.CanWrite);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The lock is the OS's, on the open file: a holder killed outright (here flock(1), the same
    /// lock) frees the folder. The shell takes the lock on its own open file and then becomes
    /// the sleeper, so once it says "locked" it alone holds the file and the kill alone frees it;
    /// flock running a command would fork, and its child keeps a copy of the file for a moment
    /// past the kill.
    /// </summary>
    [ToolFact("flock")]
    public async Task The_folder_is_free_again_when_its_holder_is_killed()
    {
        using var folder = new TempFolder();
        // The lock file's path is the argument after the script, so the shell sees it as $0.
        // Opening with >> creates the file if needed without emptying it, and descriptor 9 stays
        // open through the last exec, which keeps the lock.
        const string Hold = "exec 9>>\"$0\" && flock --exclusive 9 && echo locked && exec sleep 30";
        using var holder = Process.Start(new ProcessStartInfo("sh", ["-c", Hold, folder.File(FolderLock.FileName)]) { RedirectStandardOutput = true })!;
        Assert.Equal("locked", await holder.StandardOutput.ReadLineAsync().WaitAsync(Patience));
        // Shows that the lock really is held; otherwise the final check would pass even if the
        // holder had done nothing.
        Assert.False(SaveFolder.Open(folder.Path, new Log(TextWriter.Null)).CanWriteAndDispose(), "the holder never took the lock");

        holder.Kill();
        // Kill only asks for the end. The process must be gone, and its open file with it, before
        // the folder is tried again.
        holder.WaitForExit();
        using var next = SaveFolder.Open(folder.Path, log);

        Assert.True(next.CanWrite);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_owner_removes_temporary_files_a_crash_left_and_nothing_else()
    {
        using var folder = new TempFolder();
        // Named by AtomicFile itself, so it matches what the clearing looks for, while notes.tmp
        // shares just the ending.
        var leftover = AtomicFile.TempNameFor(folder.File("prefs.json"));
        File.WriteAllText(leftover, "{\"mus");
        File.WriteAllText(folder.File("notes.tmp"), "someone else's");

        using var saves = SaveFolder.Open(folder.Path, log);

        // The lock file is listed because saves is still open.
        Assert.Equal(["liftshot.lock", "notes.tmp"], folder.FileNames());
    }

    [Fact]
    public void Files_in_subfolders_are_written_and_set_aside_like_any_other()
    {
        using var folder = new TempFolder();
        using var saves = SaveFolder.Open(folder.Path, log);

        // The test never makes the "replays" folder; the write has to.
        Assert.True(saves.Write("replays/run-1.txt", "frames"));
        Assert.True(saves.Drain(Patience));
        Assert.Equal("frames", File.ReadAllText(Path.Combine(folder.Path, "replays", "run-1.txt")));
        // The callback judges the content. Refusing it makes Load treat the file as damaged and
        // set it aside beside the original, with the bare file name in Detail.
        var outcome = saves.Load("replays/run-1.txt", _ => false);

        Assert.Equal(LoadKind.SetAside, outcome.Kind);
        Assert.Matches(@"^run-1\.txt\.\d{8}-\d{6}\.corrupt$", outcome.Detail);
        Assert.True(File.Exists(Path.Combine(folder.Path, "replays", outcome.Detail)));
    }

    /// <summary>
    /// The second row goes down one level and up two, so it ends outside although it starts with a
    /// folder inside.
    /// </summary>
    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("replays/../../x")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_name_that_leaves_the_folder_is_refused(string name)
    {
        using var folder = new TempFolder();
        using var saves = SaveFolder.Open(folder.Path, log);

        // The refusal comes out of Write itself, on the caller's thread, and not later through the
        // log.
        Assert.Throws<ArgumentException>(() => saves.Write(name, "x"));
    }

    [Fact]
    public void A_write_that_keeps_failing_is_told_once_until_it_works_again()
    {
        using var folder = new TempFolder();
        using var saves = SaveFolder.Open(folder.Path, log);
        // A folder with the file's own name makes each write to that path fail until it is
        // deleted.
        Directory.CreateDirectory(folder.File("prefs.json"));

        for (var i = 0; i < 5; i++)
        {
            saves.Write("prefs.json", "{}");
            // Drained on each pass so that there are five separate failures; writes left waiting
            // together would be merged into fewer.
            saves.Drain(Patience);
        }
        Directory.Delete(folder.File("prefs.json"));
        saves.Write("prefs.json", "{}");
        saves.Drain(Patience);

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Could not save " + folder.File("prefs.json") + " (", line);
        Assert.Equal("{}", File.ReadAllText(folder.File("prefs.json")));
    }
}
