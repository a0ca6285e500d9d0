/*
 * Tests the song as a stream against the same song rendered whole. SongFixture holds one plan and
 * one rendered pass for the class, and each test that reads opens its own stream, since a stream
 * keeps its position between reads. The tests cover how reads are cut, the loop point, stopping
 * and restarting, allocation, the number of notes at once, the peak and the memory a clip keeps.
 * LongestSilence and LargestStep measure the samples around the seam.
 */
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;

namespace Liftshot.Tests.Content;

/// <summary>One plan and one whole pass of the song, shared by the tests that only read them.</summary>
public sealed class SongFixture
{
    internal SongPlan Plan { get; } = Song.Prepare();

    /// <summary>
    /// Rendered on first use and then shared, so tests must not write to it. xUnit runs the tests
    /// of one class one after another, so the lazy fill needs no lock.
    /// </summary>
    public float[] Whole => whole ??= Plan.RenderWhole();

    private float[]? whole;
}

public sealed class SongStreamTests(SongFixture song) : IClassFixture<SongFixture>
{
    [Fact]
    public void The_stream_gives_the_same_samples_however_its_reads_are_cut()
    {
        var stream = song.Plan.Open();
        var read = new float[song.Whole.Length];
        // Uneven sizes make the cuts fall at ever different places in the song, down to a single
        // sample.
        int[] sizes = [1, 7, 513, 4096, 333, 2];
        var at = 0;
        for (var i = 0; at < read.Length; i++)
        {
            // The last read is shortened to end exactly at the end of the pass.
            var n = Math.Min(sizes[i % sizes.Length], read.Length - at);
            Assert.Equal(n, stream.Read(read.AsSpan(at, n), loop: true));
            at += n;
        }

        Assert.True(read.AsSpan().SequenceEqual(song.Whole));
    }

    [Fact]
    public void Every_pass_of_the_loop_is_the_first_one_again()
    {
        var n = song.Whole.Length;
        // Two and a half passes: a song of 1000 samples gives 2500, so the loop point is crossed
        // twice.
        var read = new float[(n * 2) + (n / 2)];

        Assert.Equal(read.Length, song.Plan.Open().Read(read, loop: true));

        Assert.True(read.AsSpan(0, n).SequenceEqual(song.Whole));
        Assert.True(read.AsSpan(n, n).SequenceEqual(song.Whole));
        Assert.True(read.AsSpan(2 * n).SequenceEqual(song.Whole.AsSpan(0, n / 2)));
    }

    [Fact]
    public void The_loop_point_has_no_gap_and_no_jump()
    {
        var n = song.Whole.Length;
        var stream = song.Plan.Open();
        // Stops Synth.Rate samples before the end, so in the next read index Synth.Rate is the
        // first sample of the second pass.
        var skip = new float[n - Synth.Rate];
        stream.Read(skip, loop: true);
        var seam = new float[2 * Synth.Rate];
        stream.Read(seam, loop: true);

        // One zero sample may be the wave crossing zero; two in a row count as a gap.
        Assert.True(LongestSilence(seam) <= 1, $"a run of {LongestSilence(seam)} silent samples across the loop point");
        var across = Math.Abs(seam[Synth.Rate] - seam[Synth.Rate - 1]);
        Assert.True(across <= LargestStep(song.Whole), $"the loop point jumps by {across}, more than any step inside the song");
    }

    [Fact]
    public void A_stream_that_does_not_loop_stops_at_the_end_and_a_restart_plays_it_again()
    {
        var stream = song.Plan.Open();
        // The 100 spare samples show that the count returned stops at the song's end and not at
        // the buffer's.
        var read = new float[song.Whole.Length + 100];

        Assert.Equal(song.Whole.Length, stream.Read(read, loop: false));
        Assert.Equal(0, stream.Read(read.AsSpan(0, 10), loop: false));
        stream.Restart();
        var again = new float[1000];
        stream.Read(again, loop: false);
        Assert.True(again.AsSpan().SequenceEqual(song.Whole.AsSpan(0, 1000)));
    }

    [Fact]
    public void Reading_the_song_allocates_nothing()
    {
        var stream = song.Plan.Open();
        var chunk = new float[1470];
        // A whole pass and its seam first: each path's first run (and the runtime's work for it) is behind us.
        for (var read = 0; read <= song.Plan.SampleCount; read += stream.Read(chunk, loop: true))
        {
        }

        // The runtime may still do a moment's work of its own on this thread (recompiling hot code
        // on a loaded machine): a stretch that allocates is measured again, and the song's own
        // allocation would show in every stretch.
        var made = new long[3];
        // Declared outside the loop because it tells the outcome: it reaches made.Length only if
        // no stretch was free of allocation.
        var stretch = 0;
        for (; stretch < made.Length; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                stream.Read(chunk, loop: true);
            }
            made[stretch] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (made[stretch] == 0)
            {
                break;
            }
        }

        Assert.True(stretch < made.Length, "each stretch of reading allocated: " + string.Join(", ", made) + " bytes");
    }

    [Fact]
    public void The_song_never_needs_more_notes_at_once_than_a_stream_holds()
    {
        var cues = song.Plan.Cues;
        var n = song.Plan.SampleCount;
        var most = 0;
        // The number of sounding notes rises only where one starts, so the starts are the only
        // moments to check.
        foreach (var at in cues.Select(c => c.Start))
        {
            // The second case is a note that rings past the end into the next pass. With n = 1000,
            // a note from 900 to 1050 still sounds at 20, because 50 > 20.
            var sounding = cues.Count(c => (c.Start <= at && c.End > at) || (c.End - n > at));
            most = Math.Max(most, sounding);
        }

        // The strict bound leaves at least one voice free even at the busiest moment.
        Assert.True(most < SongStream.VoiceCapacity, $"{most} notes at once");
    }

    [Fact]
    public void The_limiter_is_set_for_the_mix_so_the_peak_lands_where_it_is_meant_to()
    {
        // When the song is changed, MixPeak is its loudest sample before the limiter: set it anew.
        Assert.InRange(Synth.PeakOf(song.Whole), SongStream.Peak - 0.002f, SongStream.Peak + 0.0005f);
    }

    [Fact]
    public void The_song_clip_is_streamed_and_only_its_plan_is_kept()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var plan = Song.Prepare();
        // Taken before the clip is made, so it counts only what preparing the plan allocated on
        // this thread.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        var clip = AudioClip.Streamed("song", plan.SampleCount, () => plan);

        Assert.True(clip.IsStreamed);
        Assert.True(made < 2_000_000, $"getting the song ready made {made} bytes");
        Assert.NotNull(clip.OpenStream());
        // Measured after a stream was opened; the lower bound of 1 rejects a clip that reports
        // nothing kept.
        Assert.InRange(clip.BytesKept, 1, 1_000_000);
    }

    private static int LongestSilence(float[] x)
    {
        int longest = 0, run = 0;
        foreach (var s in x)
        {
            // Any sample other than zero starts the count again, so only unbroken runs are
            // measured.
            run = s == 0f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    private static float LargestStep(float[] x)
    {
        var largest = 0f;
        for (var i = 1; i < x.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(x[i] - x[i - 1]));
        }
        return largest;
    }
}
