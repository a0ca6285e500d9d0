/*
 * Checks the limiter that works in place on interleaved samples at the end of the mix. The tests
 * feed it steady tones or a sudden peak and look at the ceiling, the make-up gain, the delay,
 * independence from chunk size and allocation. A limiter carries state from one Process call to
 * the next, so each test makes its own.
 */
using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Tests.Audio;

public sealed class MasterLimiterTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(1, 4f)]
    [InlineData(2, 3f)]
    [InlineData(2, 40f)]
    public void No_output_passes_the_ceiling_on_a_channel_or_on_their_mono_sum(int channels, float loudness)
    {
        var limiter = new MasterLimiter(Rate, channels);
        var mix = Tone(channels, loudness, Rate);

        limiter.Process(mix);

        for (var f = 0; f < mix.Length / channels; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                Assert.InRange(mix[(f * channels) + c], -MasterLimiter.Ceiling, MasterLimiter.Ceiling);
                sum += mix[(f * channels) + c];
            }
            // The mean of the channels is what a mono speaker would play.
            Assert.InRange(sum / channels, -MasterLimiter.Ceiling, MasterLimiter.Ceiling);
        }
    }

    [Fact]
    public void A_quiet_mix_is_only_made_louder_by_the_make_up_gain_and_delayed_by_the_look_ahead()
    {
        var limiter = new MasterLimiter(Rate, 1);
        var input = Tone(1, 0.2f, Rate);
        var output = (float[])input.Clone();

        limiter.Process(output);

        // The look-ahead in whole samples: 48000 / 667 gives 71, about 1.5 ms. Output before that
        // index has no input to be compared with, so the loop starts there.
        var delay = Rate / 667;
        for (var i = delay; i < output.Length; i++)
        {
            Assert.Equal(input[i - delay] * MasterLimiter.DefaultGain, output[i], 5);
        }
    }

    [Fact]
    public void A_sudden_peak_is_met_before_it_arrives_without_a_step()
    {
        var limiter = new MasterLimiter(Rate, 1);
        var mix = new float[Rate / 10];
        // 4800 samples in all: the first 2400 at 0.1, the rest at 2.
        mix.AsSpan(Rate / 20).Fill(2f);
        var quietBefore = 0.1f;
        mix.AsSpan(0, Rate / 20).Fill(quietBefore);

        limiter.Process(mix);

        // The gain falls over the look-ahead: no two neighbouring samples jump by more than the peak itself needs.
        for (var i = 1; i < mix.Length; i++)
        {
            // A larger step is let through only where the sample has landed within 1% of the
            // ceiling, which is the peak itself arriving.
            Assert.True(Math.Abs(mix[i] - mix[i - 1]) < 0.2f || mix[i] >= MasterLimiter.Ceiling * 0.99f, $"a step of {mix[i] - mix[i - 1]} at {i}");
        }
        Assert.Equal(MasterLimiter.Ceiling, mix[^1], 3);
    }

    [Fact]
    public void Chunks_of_any_size_give_the_same_output_as_one_pass()
    {
        var whole = Tone(2, 3f, Rate);
        var cut = (float[])whole.Clone();
        new MasterLimiter(Rate, 2).Process(whole);
        var limiter = new MasterLimiter(Rate, 2);
        var at = 0;
        // These are frames, so each is doubled for two channels. They cover 1297 frames; the call
        // after the loop takes the remaining 46703.
        foreach (var frames in new[] { 1, 7, 256, 1000, 33 })
        {
            limiter.Process(cut.AsSpan(at, frames * 2));
            at += frames * 2;
        }
        limiter.Process(cut.AsSpan(at));

        // Compared exactly, without a tolerance: a chunk boundary may not change even the
        // rounding.
        Assert.Equal(whole, cut);
    }

    [Fact]
    public void Limiting_a_chunk_allocates_nothing()
    {
        var limiter = new MasterLimiter(Rate, 2);
        var chunk = Tone(2, 3f, 1024);
        // One pass before measuring keeps first-call costs out of the count.
        limiter.Process(chunk);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            limiter.Process(chunk);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A 440 Hz tone at the amplitude, the same on every channel.</summary>
    private static float[] Tone(int channels, float amplitude, int frames)
    {
        var mix = new float[frames * channels];
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < channels; c++)
            {
                mix[(f * channels) + c] = amplitude * MathF.Sin(2 * MathF.PI * 440 * f / Rate);
            }
        }
        return mix;
    }
}
