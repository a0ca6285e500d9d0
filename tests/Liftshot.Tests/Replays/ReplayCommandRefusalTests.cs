/*
 * Checks what ReplayCommand answers for a replay it must refuse: exit code 2 and a single error
 * line that ends with the reason. Forge overwrites one field in the sample recording's bytes and
 * sums them again, so the range check is reached and not just the checksum's. Verify puts such
 * bytes in a temporary file, runs the command headless on it and hands back the code and both
 * outputs as lines. The theory on odd paths uses neither and points the command at a FIFO, a
 * device and a folder.
 */
using System.Buffers.Binary;
using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Hosting;

namespace Liftshot.Tests.Replays;

/// <summary>
/// The command line holds a replay to the world board's rules before it plays a frame: an hour of
/// frames at most, every header field in its range (named, with the value found), a run that starts
/// a new game; and only a failed checksum is called altered. Each file here has a true checksum.
/// </summary>
public sealed class ReplayCommandRefusalTests
{
    // Where each field of the start sits after the claim's sixteen bytes.
    private const int Seed = 16;
    /// <summary>
    /// Each offset is the one before it plus that field's width: the seed takes four bytes (16 to
    /// 20), the switches one, score and floor four each, the frame number eight (29 to 37), two
    /// doubles eight each, two floats four each, and the flags one. A field widened in the format
    /// moves the ones after it.
    /// </summary>
    private const int Switches = 20;
    private const int Score = 21;
    private const int Floor = 25;
    private const int Frame = 29;
    private const int Time = 37;
    private const int Accumulator = 45;
    private const int Delta = 53;
    private const int Unscaled = 57;
    private const int Flags = 61;

    [Theory]
    [InlineData("start score 1000000", "the replay's start score is out of range (1000000)")]
    [InlineData("start score int max", "the replay's start score is out of range (2147483647)")]
    [InlineData("start floor 0", "the replay's start floor is out of range (0)")]
    [InlineData("start frame int max+1", "the replay's start frame is out of range (2147483648)")]
    [InlineData("start time NaN", "the replay's start time is out of range (NaN)")]
    [InlineData("start time -1", "the replay's start time is out of range (-1)")]
    [InlineData("accumulator infinite", "the replay's start step remainder is out of range (Infinity)")]
    [InlineData("frame length NaN", "the replay's start frame length is out of range (NaN)")]
    [InlineData("wall frame length 2", "the replay's start wall frame length is out of range (2)")]
    [InlineData("flags 0xFF", "the replay's clock flags is out of range (255)")]
    [InlineData("switches 0xFF", "the replay's switches is out of range (255)")]
    [InlineData("claimed score -1", "the replay's claimed score is out of range (-1)")]
    [InlineData("frames unreadable", "the replay's frames cannot be from a recorder")]
    [InlineData("checksum", "the replay file has been altered or damaged (checksum)")]
    public void A_field_out_of_its_range_is_refused_and_named(string change, string line)
    {
        var file = Forge(change);

        var (code, output, errors) = Verify(file);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.EndsWith(": " + line, Assert.Single(errors));
    }

    [Fact]
    public void A_run_longer_than_an_hour_is_refused_unplayed_and_says_so()
    {
        var sample = ReplaySamples.Floor;
        var frames = ReplayFile.MostFrames + 1;
        // 216001 frames of one zero byte each, with the claim's count raised to match, so that the
        // length is what is in dispute. An hour is 3600 seconds, so the limit of 216000 allows 60
        // frames a second.
        var quiet = new Replay(sample.Build, sample.Start, sample.Claim with { Frames = frames }, new byte[frames], frames);

        var (code, _, errors) = Verify(ReplayFile.Write(quiet));

        Assert.Equal(2, code);
        Assert.EndsWith(": the replay is longer than allowed (216001 frames, at most 216000)", Assert.Single(errors));
    }

    [LinuxTheory]
    [InlineData("fifo", "it is a FIFO, not a regular file")]
    [InlineData("zero", "it is a device, not a regular file")]
    [InlineData("folder", "it is a folder, not a regular file")]
    public void What_is_not_a_regular_file_is_refused_at_once_watched_or_verified(string kind, string line)
    {
        var path = Path.Combine(Path.GetTempPath(), "liftshot-odd-" + Guid.NewGuid().ToString("N") + ".lsr");
        switch (kind)
        {
            case "fifo": System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit(); break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }
        try
        {
            foreach (var headless in new[] { true, false })
            {
                var errors = new StringWriter();
                // Opening a FIFO with no writer blocks and /dev/zero never ends, so the command
                // runs as a task and the wait gives up after 10 seconds: a command that starts
                // reading fails the test instead of hanging it.
                var run = Task.Run(() => ReplayCommand.Run(new GameOptions { Headless = headless, ReplayFile = path }, null, TextWriter.Null, errors));
                Assert.True(run.Wait(TimeSpan.FromSeconds(10)), "still reading after 10 s");
                Assert.Equal(2, run.Result);
                Assert.Equal("cannot read replay file " + path + ": " + line, Assert.Single(Lines(errors)).TrimEnd());
            }
        }
        finally
        {
            // File.Delete throws on a folder but does nothing when the path is gone, so the folder
            // goes first. In the device case it removes the link and leaves /dev/zero alone.
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }
            File.Delete(path);
        }
    }

    private static byte[] Forge(string change)
    {
        var file = ReplaySamples.FloorFile;
        var claim = ReplaySamples.ClaimOffset(file);
        var at = file.AsSpan(claim);
        switch (change)
        {
            case "start score 1000000":
                BinaryPrimitives.WriteInt32LittleEndian(at[Score..], 1_000_000);
                // The claimed score, the first four bytes of the claim, goes up by the same
                // amount, so the points claimed for the run itself stay as they were.
                BinaryPrimitives.WriteInt32LittleEndian(at, BinaryPrimitives.ReadInt32LittleEndian(at) + 1_000_000);
                break;
            case "start score int max": BinaryPrimitives.WriteInt32LittleEndian(at[Score..], int.MaxValue); break;
            case "start floor 0": BinaryPrimitives.WriteInt32LittleEndian(at[Floor..], 0); break;
            // The frame number is eight bytes wide; 1L makes the sum a long, 2147483648, which an
            // int cannot hold.
            case "start frame int max+1": BinaryPrimitives.WriteInt64LittleEndian(at[Frame..], int.MaxValue + 1L); break;
            case "start time NaN": BinaryPrimitives.WriteDoubleLittleEndian(at[Time..], double.NaN); break;
            case "start time -1": BinaryPrimitives.WriteDoubleLittleEndian(at[Time..], -1); break;
            case "accumulator infinite": BinaryPrimitives.WriteDoubleLittleEndian(at[Accumulator..], double.PositiveInfinity); break;
            case "frame length NaN": BinaryPrimitives.WriteSingleLittleEndian(at[Delta..], float.NaN); break;
            case "wall frame length 2": BinaryPrimitives.WriteSingleLittleEndian(at[Unscaled..], 2); break;
            case "flags 0xFF": at[Flags] = 0xFF; break;
            case "switches 0xFF": at[Switches] = 0xFF; break;
            case "claimed score -1": BinaryPrimitives.WriteInt32LittleEndian(at, -1); break;
            case "frames unreadable": return Unreadable();
            // Flips the seed's lowest bit and returns before the sum below is taken, so the stored
            // checksum no longer fits.
            case "checksum": file[claim + Seed] ^= 1; return file;
            default: throw new ArgumentException(change, nameof(change));
        }
        // Sums what comes before the trailing checksum and writes the result over the old one.
        // Without this a changed start field would be refused as altered and its range never
        // named.
        ReplayFile.Checksum(file.AsSpan(0, file.Length - ReplayFile.ChecksumLength), claim, file.AsSpan(file.Length - ReplayFile.ChecksumLength));
        return file;
    }

    /// <summary>A frame whose tag says a key was pressed, with no key after it; packed and summed as a recorder would.</summary>
    private static byte[] Unreadable()
    {
        var sample = ReplaySamples.Floor;
        return ReplayFile.Write(new Replay(sample.Build, sample.Start, sample.Claim, [0x02], 1));
    }

    private static (int Code, string[] Output, string[] Errors) Verify(byte[] file)
    {
        // A fresh name per call keeps tests that run side by side off each other's file; the
        // finally below removes it even if the command throws.
        var path = Path.Combine(Path.GetTempPath(), "liftshot-refuse-" + Guid.NewGuid().ToString("N") + ".lsr");
        File.WriteAllBytes(path, file);
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            var code = ReplayCommand.Run(new GameOptions { Headless = true, ReplayFile = path }, null, output, errors);
            return (code, Lines(output), Lines(errors));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Empty entries are dropped, so the line break after the last line adds none, and a writer
    /// with no text gives the empty array that Assert.Empty looks for.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
