/*
 * Covers the reader's outcomes: the bytes of a regular file, a refusal that states the problem, a
 * missing path and a file that could not be opened. Odd files are made by OddStoredFiles and read
 * under its deadline, while ordinary ones are written straight into a temporary folder.
 */
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Storage;

/// <summary>
/// Every stored file is read through one bounded reader: a FIFO would wait for a writer forever, a
/// device never ends and has no length, so only a regular file within its size is ever read.
/// </summary>
public sealed class BoundedFileTests
{
    /// <summary>
    /// The large kind is 17 * 1024 * 1024 = 17825792 bytes, just past the 16777216 allowed.
    /// </summary>
    [LinuxTheory]
    [InlineData("fifo", "is a FIFO, not a regular file")]
    [InlineData("zero", "is a device, not a regular file")]
    [InlineData("folder", "is a folder, not a regular file")]
    [InlineData("large", "is larger than 16777216 bytes")]
    public void What_is_not_a_regular_file_within_its_size_is_refused_at_once(string kind, string problem)
    {
        using var folder = new TempFolder();
        var path = folder.File("best-Floor.lsr");
        OddStoredFiles.Make(kind, path);

        var read = OddStoredFiles.Within(() => BoundedFile.Read(path, SaveFolder.MostFileBytes));

        Assert.Equal(FileReadStatus.Refused, read.Status);
        Assert.Equal(problem, read.Problem);
        Assert.Empty(read.Bytes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(70_000)]
    public void A_regular_file_is_read_whole(int length)
    {
        using var folder = new TempFolder();
        var path = folder.File("a.bin");
        // The values wrap at 256 and, as 7 is odd, repeat only every 256 bytes, so most lost or
        // shifted stretches would show.
        var bytes = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, bytes);

        // The longest case equals the bound, which shows that the bound itself is still allowed.
        var read = BoundedFile.Read(path, 70_000);

        Assert.Equal(FileReadStatus.Read, read.Status);
        Assert.Equal(bytes, read.Bytes);
    }

    [Fact]
    public void A_file_one_byte_past_the_bound_is_refused_and_a_missing_one_is_missing()
    {
        using var folder = new TempFolder();
        var path = folder.File("a.bin");
        File.WriteAllBytes(path, new byte[101]);

        Assert.Equal(FileBytes.Refused(BoundedFile.TooLargeProblem(100)), BoundedFile.Read(path, 100) with { Bytes = [] });
        Assert.Equal(FileReadStatus.Missing, BoundedFile.Read(folder.File("none"), 100).Status);
        // A missing parent folder counts as a missing file, but a regular file used as a folder,
        // as below, is reported as unopened.
        Assert.Equal(FileReadStatus.Missing, BoundedFile.Read(folder.File("none/deeper"), 100).Status);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(FileBytes.Unopened("could not be opened (a folder on its path is a file)"), BoundedFile.Read(folder.File("a.bin/deeper"), 100));
        }
    }
}
