/*
 * Pins down how StreamFeed fills sample buffers from a stream: looping, ending, fading and falling
 * silent. Two small streams stand in for music, one counting upwards so that a skipped or repeated
 * sample shows, one constant so that the output is the volume itself. Each test starts a stream,
 * calls Fill one or more times and compares the samples exactly.
 */
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class StreamFeedTests
{
    [Fact]
    public void Nothing_to_play_is_silence()
    {
        var feed = new StreamFeed();
        // Filled with ones beforehand, so a Fill that left the buffer untouched would be caught.
        var into = new float[] { 1, 1, 1 };

        feed.Fill(into);

        Assert.Equal([0f, 0f, 0f], into);
    }

    [Fact]
    public void A_loop_goes_round_on_the_sample_and_never_ends()
    {
        var feed = new StreamFeed { Loop = true };
        feed.Start(new Counting(4));
        var into = new float[10];

        feed.Fill(into);

        Assert.Equal([1f, 2f, 3f, 4f, 1f, 2f, 3f, 4f, 1f, 2f], into);
        Assert.False(feed.Ended);
    }

    [Fact]
    public void Without_its_loop_it_ends_in_silence_and_a_new_start_plays_it_from_the_top()
    {
        var feed = new StreamFeed();
        var stream = new Counting(4);
        feed.Start(stream);
        var into = new float[6];

        // The stream yields 4 of the 6 samples, and the rest must be overwritten with zeros.
        feed.Fill(into);
        Assert.Equal([1f, 2f, 3f, 4f, 0f, 0f], into);
        Assert.True(feed.Ended);
        feed.Fill(into);
        Assert.All(into, s => Assert.Equal(0f, s));

        // The stream is used up and would read nothing more without its loop, so Start has to
        // rewind it.
        feed.Start(stream);
        feed.Fill(into.AsSpan(0, 2));
        Assert.Equal([1f, 2f], into[..2]);
        Assert.False(feed.Ended);
    }

    [Fact]
    public void A_stop_fades_out_on_the_sample_then_ends_in_silence()
    {
        var feed = new StreamFeed { Loop = true };
        feed.Start(new Ones());
        var into = new float[6];
        // Plays one sample at full volume first, so the fade sets out from 1.
        feed.Fill(into.AsSpan(0, 1));

        feed.FadeOut(4);
        feed.Fill(into);

        // Four steps of 1/4, the first already applied to the first sample; the loop does not keep
        // the feed going after that.
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f, 0f, 0f], into);
        feed.Fill(into);
        Assert.True(feed.Ended);
        Assert.All(into, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_start_may_fade_in_and_a_new_volume_is_reached_over_the_fade()
    {
        var feed = new StreamFeed { Loop = true };
        feed.Start(new Ones(), volume: 0.5f, fadeInSamples: 2);
        var into = new float[4];

        feed.Fill(into);
        // Rises from 0 to 0.5 in two steps of 0.25, then holds.
        Assert.Equal([0.25f, 0.5f, 0.5f, 0.5f], into);

        feed.FadeTo(0.25f, 2);
        feed.Fill(into);
        // Falls from 0.5 to 0.25 in two steps of 0.125; unlike a fade out, reaching the target
        // does not end the feed.
        Assert.Equal([0.375f, 0.25f, 0.25f, 0.25f], into);
        Assert.False(feed.Ended);
    }

    /// <summary>Every sample 1, for ever.</summary>
    private sealed class Ones : ISampleStream
    {
        public int Read(Span<float> into, bool loop)
        {
            into.Fill(1f);
            return into.Length;
        }

        public void Restart()
        {
        }
    }

    /// <summary>1, 2, … up to its length, then round again.</summary>
    private sealed class Counting(int length) : ISampleStream
    {
        /// <summary>
        /// Samples read since the top. It rests at length when the stream is used up, which is how
        /// a read without loop knows to stop.
        /// </summary>
        private int at;

        public int Read(Span<float> into, bool loop)
        {
            var written = 0;
            while (written < into.Length && (loop || at < length))
            {
                // Wraps 4 back to 0 for a length of 4 when looping, and changes nothing otherwise;
                // length must not be zero in a loop.
                at %= length;
                into[written++] = ++at;
            }
            return written;
        }

        public void Restart() => at = 0;
    }
}
