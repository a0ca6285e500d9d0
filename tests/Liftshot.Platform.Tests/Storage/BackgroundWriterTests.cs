/*
 * Checks BackgroundWriter, which takes a path and a function that renders its bytes, and writes
 * them without holding up the caller. Two tests pass SlowDisk.Write as the disk, so the test
 * decides when a write may end; the other two let the writer put real files into a TempFolder.
 * Work goes in through Enqueue, and results are looked at after Drain or Dispose, because until
 * then a write may still be pending.
 */
using System.Collections.Concurrent;
using System.Text;
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class BackgroundWriterTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A disk that takes as long as the test likes: each write waits for the test's go.</summary>
    private sealed class SlowDisk
    {
        /// <summary>
        /// Holds one permit per write. Tests release ten, more than they expect to use, so no later
        /// write gets stuck.
        /// </summary>
        public readonly SemaphoreSlim Go = new(0);
        /// <summary>
        /// Released before the wait on Go, so a test that has seen it knows the write has left the
        /// queue and can no longer be replaced there.
        /// </summary>
        public readonly SemaphoreSlim Started = new(0);
        public readonly ConcurrentQueue<(string Path, string Text)> Written = new();

        public (bool, string) Write(string path, byte[] bytes)
        {
            Started.Release();
            // The result is not looked at: after ten seconds the write goes on regardless, so a
            // failing test ends instead of hanging.
            Go.Wait(Patience);
            Written.Enqueue((path, Encoding.UTF8.GetString(bytes)));
            return (true, string.Empty);
        }
    }

    [Fact]
    public void Asking_for_a_write_never_waits_for_the_disk()
    {
        var disk = new SlowDisk();
        using var writer = new BackgroundWriter((_, _, _) => { }, disk.Write);

        writer.Enqueue("prefs.json", () => "one"u8.ToArray());
        // Without this wait "two" could replace "one" while both were still queued, and the count
        // below would be 2, not 3.
        Assert.True(disk.Started.Wait(Patience));
        // The disk is stuck on the first write; further asks still return at once.
        writer.Enqueue("prefs.json", () => "two"u8.ToArray());
        writer.Enqueue("leaderboard.json", () => "board"u8.ToArray());

        Assert.Empty(disk.Written);
        Assert.False(writer.Drain(TimeSpan.FromMilliseconds(50)));
        disk.Go.Release(10);
        Assert.True(writer.Drain(Patience));
        Assert.Equal(3, disk.Written.Count);
    }

    [Fact]
    public void Only_the_latest_state_of_a_file_waiting_for_the_disk_is_written()
    {
        var disk = new SlowDisk();
        using var writer = new BackgroundWriter((_, _, _) => { }, disk.Write);
        writer.Enqueue("prefs.json", () => "v1"u8.ToArray());
        Assert.True(disk.Started.Wait(Patience));

        for (var i = 2; i <= 50; i++)
        {
            // A fresh copy for each pass. The lambda may run after the loop has moved on, and
            // capturing i itself could then render "v51".
            var text = "v" + i;
            writer.Enqueue("prefs.json", () => Encoding.UTF8.GetBytes(text));
        }
        disk.Go.Release(10);

        Assert.True(writer.Drain(Patience));
        // v1 was already at the disk, so it is written; v2 to v49 were each replaced in the queue
        // before their turn.
        Assert.Equal([("prefs.json", "v1"), ("prefs.json", "v50")], disk.Written);
    }

    [Fact]
    public void A_write_that_throws_is_reported_and_the_writer_goes_on()
    {
        var outcomes = new ConcurrentQueue<(string, bool, string)>();
        using var folder = new TempFolder();
        using var writer = new BackgroundWriter((p, ok, why) => outcomes.Enqueue((Path.GetFileName(p), ok, why)));

        // The render function throws here, not the disk write, and the exception's message becomes
        // the reason given to the callback.
        writer.Enqueue(folder.File("a.json"), () => throw new InvalidOperationException("render failed"));
        writer.Enqueue(folder.File("b.json"), () => "{}"u8.ToArray());

        Assert.True(writer.Drain(Patience));
        Assert.Equal([("a.json", false, "render failed"), ("b.json", true, "")], outcomes);
        Assert.Equal("{}", File.ReadAllText(folder.File("b.json")));
    }

    [Fact]
    public void Disposing_finishes_what_was_asked_for()
    {
        using var folder = new TempFolder();
        var writer = new BackgroundWriter((_, _, _) => { });
        for (var i = 0; i < 20; i++)
        {
            var text = "{\"n\": " + i + "}";
            writer.Enqueue(folder.File("prefs.json"), () => Encoding.UTF8.GetBytes(text));
        }

        // Called by hand rather than through using, because the files must be checked after
        // Dispose has returned.
        writer.Dispose();

        Assert.Equal("{\"n\": 19}", File.ReadAllText(folder.File("prefs.json")));
        Assert.Equal(["prefs.json"], folder.FileNames());
    }
}
