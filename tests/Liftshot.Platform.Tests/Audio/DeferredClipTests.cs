/*
 * Checks clips whose samples come from a render function: the declared length holds from the
 * start, while the samples must match it.
 */
using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Tests.Audio;

public sealed class DeferredClipTests
{
    [Fact]
    public void Its_length_is_known_before_the_render_and_its_samples_wait_for_it()
    {
        using var gate = new ManualResetEventSlim();
        var clip = new AudioClip("song", 4410, () =>
        {
            // Holds the render back until the gate is set, so the checks before that run while no
            // samples can exist.
            gate.Wait();
            return new float[4410];
        }, 44100);

        // 4410 samples at 44100 a second make 0.1 seconds.
        Assert.Equal(0.1f, clip.Length);
        Assert.False(clip.IsReady);
        gate.Set();
        Assert.Equal(4410, clip.Samples.Length);
        Assert.True(clip.IsReady);
    }

    [Fact]
    public void A_render_of_another_length_is_a_fault_and_never_ready()
    {
        var clip = new AudioClip("short", 100, () => new float[99]);

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.False(clip.IsReady);
        Assert.Equal(100, clip.SampleCount);
    }
}
