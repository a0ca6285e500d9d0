/*
 * Checks how StreamFeed fills a buffer from a sample stream: round and round with Loop set,
 * otherwise once and then with zeros, when Ended turns true. Counting is the stream, and its
 * samples give their own positions, so the expected arrays show where reading stood.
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
        // Starts as ones, so the zeros must have been written by Fill.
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

        feed.Fill(into);
        Assert.Equal([1f, 2f, 3f, 4f, 0f, 0f], into);
        Assert.True(feed.Ended);
        feed.Fill(into);
        Assert.All(into, s => Assert.Equal(0f, s));

        // The stream still stands at its end, so 1 and 2 can come again only if it was restarted.
        feed.Start(stream);
        feed.Fill(into.AsSpan(0, 2));
        Assert.Equal([1f, 2f], into[..2]);
        Assert.False(feed.Ended);
    }

    /// <summary>1, 2, … up to its length, then round again.</summary>
    private sealed class Counting(int length) : ISampleStream
    {
        private int at;

        public int Read(Span<float> into, bool loop)
        {
            var written = 0;
            // Without loop, at stays at length after the last sample and later reads return 0.
            // With loop and length 4, at wraps as 4 % 4 = 0 and the next sample is 1.
            while (written < into.Length && (loop || at < length))
            {
                at %= length;
                into[written++] = ++at;
            }
            return written;
        }

        public void Restart() => at = 0;
    }
}
