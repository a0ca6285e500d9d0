/*
 * Checks ReplayFile.Write and TryRead against each other on the autoplayed sample run: a written
 * run must read back equal, and bytes that were cut, altered, extended or made up must be refused
 * for the reason that fits. Most tests damage a file in one way, or tighten what the reader
 * accepts, and then look at the refusal handed out.
 */
using System.Buffers.Binary;
using Liftshot.Game.Replays;

namespace Liftshot.Tests.Replays;

public class ReplayFileTests
{
    [Fact]
    public void A_written_file_reads_back_to_the_same_run()
    {
        var replay = ReplaySamples.Floor;
        var read = ReplayFile.TryRead(ReplayFile.Write(replay), out var refusal);
        Assert.Equal(ReplayRefusal.None, refusal);
        Assert.NotNull(read);
        Assert.Equal(replay.Build, read.Build);
        Assert.Equal(replay.Start, read.Start);
        Assert.Equal(replay.Claim, read.Claim);
        Assert.Equal(replay.FrameCount, read.FrameCount);
        Assert.Equal(replay.Frames, read.Frames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(-40)]
    [InlineData(-1)]
    public void A_file_cut_short_anywhere_is_refused_as_cut_short(int keep)
    {
        var file = ReplaySamples.FloorFile;
        // A negative keep counts from the end, so -1 leaves a file one byte short; 0 gives an
        // empty one.
        var cut = file.AsSpan(0, keep >= 0 ? keep : file.Length + keep);
        Assert.Null(ReplayFile.TryRead(cut, out var refusal));
        Assert.Equal(ReplayRefusal.Truncated, refusal);
    }

    [Theory]
    [InlineData(1, 16)]
    [InlineData(2, 300)]
    [InlineData(3, 5000)]
    public void Random_bytes_are_not_a_replay(int seed, int length)
    {
        var bytes = new byte[length];
        // A fixed seed gives the same bytes each time, so a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        Assert.Null(ReplayFile.TryRead(bytes, out var refusal));
        Assert.Equal(ReplayRefusal.NotAReplay, refusal);
    }

    [Fact]
    public void A_later_version_is_refused_for_its_version()
    {
        var file = ReplaySamples.FloorFile;
        // The version is two bytes, right after the four of the magic.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), ReplayFile.Version + 1);
        ReplayFile.TryRead(file, out var refusal);
        Assert.Equal(ReplayRefusal.UnknownVersion, refusal);
    }

    [Fact]
    public void A_file_from_another_build_is_refused_for_its_build()
    {
        var file = ReplaySamples.FloorFile;
        ReplayFile.TryRead(file, out var refusal, expectedBuild: "liftshot 0.9.0 0000000000000000");
        Assert.Equal(ReplayRefusal.OtherBuild, refusal);
    }

    [Fact]
    public void Every_one_byte_change_outside_the_claim_is_refused_and_none_throws()
    {
        var file = ReplaySamples.FloorFile;
        var claim = ReplaySamples.ClaimOffset(file);
        for (var i = 0; i < file.Length; i++)
        {
            var altered = (byte[])file.Clone();
            // Exclusive or with 0x10 flips one bit, so the byte is sure to differ from what it
            // was.
            altered[i] ^= 0x10;
            var read = ReplayFile.TryRead(altered, out var refusal);
            // The claim's sixteen bytes are not covered by the checksum, so a change there still
            // reads; whether the claim is true shows when the run is played again.
            if (i >= claim && i < claim + 16)
            {
                Assert.NotNull(read);
            }
            else
            {
                Assert.True(read == null, "a change at byte " + i + " was read");
                Assert.NotEqual(ReplayRefusal.None, refusal);
            }
        }
    }

    [Fact]
    public void A_byte_after_the_checksum_is_refused_as_altered()
    {
        var file = ReplaySamples.FloorFile.Append((byte)0).ToArray();
        ReplayFile.TryRead(file, out var refusal);
        Assert.Equal(ReplayRefusal.Altered, refusal);
    }

    [Fact]
    public void A_run_longer_than_allowed_is_refused_unplayed()
    {
        var replay = ReplaySamples.Floor;
        // One frame fewer than the sample holds is the highest limit that must still refuse it.
        ReplayFile.TryRead(ReplayFile.Write(replay), out var refusal, maxFrames: replay.FrameCount - 1);
        Assert.Equal(ReplayRefusal.TooLong, refusal);
    }

    [Fact]
    public void Each_refusal_has_its_own_one_line_description()
    {
        // Goes through the enum's own values, so a refusal added later is held to this too.
        var reasons = Enum.GetValues<ReplayRefusal>().Where(r => r != ReplayRefusal.None).Select(r => r.Describe()).ToList();
        Assert.Equal(reasons.Count, reasons.Distinct().Count());
        Assert.All(reasons, r => Assert.DoesNotContain('\n', r));
    }
}
