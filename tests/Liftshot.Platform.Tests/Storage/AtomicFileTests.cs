/*
 * Checks AtomicFile.Write, which prepares the content in a temporary file and then puts it in
 * place, so that a reader sees either the old version or the new. It returns false on failure
 * instead of throwing. TempNameFor makes the temporary names and IsTempName recognises them, while
 * folder listings show that none is left behind.
 */
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void Write_replaces_the_content_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("scores.json");
        // Longer than the new text, so writing over it without truncating would leave a visible
        // tail.
        File.WriteAllText(path, "old content that is longer than the new");

        Assert.True(AtomicFile.Write(path, "new"));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["scores.json"], folder.FileNames());
    }

    [Fact]
    public void Write_into_a_folder_that_is_a_file_fails_without_throwing()
    {
        using var folder = new TempFolder();
        var notAFolder = folder.File("blocker");
        File.WriteAllText(notAFolder, "x");

        Assert.False(AtomicFile.Write(Path.Combine(notAFolder, "prefs.json"), "{}"));
        Assert.Equal(["blocker"], folder.FileNames());
    }

    [Fact]
    public void Each_write_uses_a_temporary_file_of_its_own()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");

        var first = AtomicFile.TempNameFor(path);
        var second = AtomicFile.TempNameFor(path);

        Assert.NotEqual(first, second);
        Assert.StartsWith(path + ".", first);
        Assert.True(AtomicFile.IsTempName(Path.GetFileName(first)));
    }

    /// <summary>
    /// A temporary name ends in a dot, 32 lowercase hex digits and ".tmp"; capitals and a run of 31
    /// digits are refused.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.0123456789abcdef0123456789abcdef.tmp", true)]
    [InlineData("prefs.json.tmp", false)]
    [InlineData("notes.tmp", false)]
    [InlineData("prefs.json.0123456789ABCDEF0123456789ABCDEF.tmp", false)]
    [InlineData("prefs.json.0123456789abcdef0123456789abcde.tmp", false)]
    [InlineData("prefs.json", false)]
    public void Only_names_the_writer_makes_count_as_its_temporary_files(string name, bool ours)
    {
        Assert.Equal(ours, AtomicFile.IsTempName(name));
    }

    /// <summary>
    /// Several writers on one file at once (threads here, games in life): a reader never sees
    /// anything but one whole version, and no temporary file is left behind.
    /// </summary>
    [Fact]
    public async Task Concurrent_writers_never_publish_a_partial_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Each version repeats one letter at its own length, from 20,000 to 41,000 characters, so
        // a cut or mixed file equals none of them.
        var versions = Enumerable.Range(0, 4).Select(w => new string((char)('a' + w), 20_000 + w * 7_000)).ToArray();
        // Written before the writers start, so the first read finds a file.
        AtomicFile.Write(path, versions[0]);
        var writers = versions.Select(v => Task.Run(() =>
        {
            for (var i = 0; i < 150; i++)
            {
                Assert.True(AtomicFile.Write(path, v));
            }
        })).ToArray();
        var reads = 0;
        while (!writers.All(w => w.IsCompleted))
        {
            Assert.Contains(File.ReadAllText(path), versions);
            reads++;
        }
        // A failed assertion in a writer also ends the loop above, as a faulted task counts as
        // completed; awaiting the tasks raises it here.
        await Task.WhenAll(writers);

        Assert.True(reads > 0);
        Assert.Equal(["prefs.json"], folder.FileNames());
    }
}
