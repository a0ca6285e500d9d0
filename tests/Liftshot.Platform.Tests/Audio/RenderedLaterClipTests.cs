/*
 * Exercises clips whose content comes from a callback, both rendered samples and streamed sources.
 * Each callback counts its runs, so the tests can tell when the work happens and that it happens
 * once, whether set off by StartRender or by reading the clip.
 */
using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Tests.Audio;

/// <summary>A clip rendered only once asked: nothing is made until then, and asking for its samples makes them at once.</summary>
public sealed class RenderedLaterClipTests
{
    [Fact]
    public void Nothing_is_rendered_until_asked_and_its_samples_are_rendered_at_once_when_read()
    {
        var renders = 0;
        var clip = AudioClip.RenderedLater("click", 100, () =>
        {
            // Interlocked because the render may run on a thread other than the test's.
            Interlocked.Increment(ref renders);
            return Enumerable.Repeat(0.5f, 100).ToArray();
        });

        Assert.Equal(0, renders);
        Assert.False(clip.IsReady);
        Assert.False(clip.WhenReady.IsCompleted);
        Assert.Equal(0, clip.BytesKept);

        // Reading has to render on the spot: nothing has called StartRender before this line.
        Assert.Equal(0.5f, clip.Samples[99]);
        Assert.Equal(1, renders);
        Assert.True(clip.IsReady);
        Assert.True(clip.WhenReady.IsCompletedSuccessfully);
        // Starting a clip that is already made must leave the count at 1.
        clip.StartRender();
        Assert.Equal(1, renders);
    }

    [Fact]
    public async Task Set_rendering_it_is_made_once_off_the_caller_and_read_after()
    {
        var renders = 0;
        var clip = AudioClip.RenderedLater("ding", 10, () =>
        {
            Interlocked.Increment(ref renders);
            return new float[10];
        });

        clip.StartRender();
        // The second request joins the render under way or finds it done; either way the callback
        // may not run again.
        clip.StartRender();
        await clip.WhenReady;

        Assert.Equal(10, clip.Samples.Length);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_render_of_another_length_is_a_fault_when_read()
    {
        // The clip promises 100 samples and the callback returns 99. The mismatch shows when
        // Samples is read, not when the clip is made, and the clip stays unready.
        var clip = AudioClip.RenderedLater("short", 100, () => new float[99]);

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void A_streamed_clip_kept_for_later_is_prepared_only_once_asked()
    {
        var prepared = 0;
        var song = AudioClip.StreamedLater("song", 10, () =>
        {
            Interlocked.Increment(ref prepared);
            return new Silence();
        });

        Assert.False(song.IsReady);
        Assert.Equal(0, prepared);
        // Opening the stream is what prepares the source, so the count goes from 0 to 1 here.
        Assert.Equal(10, song.OpenStream().Read(new float[10], loop: false));
        Assert.Equal(1, prepared);
        Assert.True(song.IsReady);
        song.StartRender();
        Assert.Equal(1, prepared);
    }

    /// <summary>A source of silence: every stream of it reads zeros.</summary>
    private sealed class Silence : ISampleSource, ISampleStream
    {
        public long BytesKept => 0;

        /// <summary>
        /// One object can serve as source and stream because it keeps no position.
        /// </summary>
        public ISampleStream Open() => this;

        public int Read(Span<float> into, bool loop)
        {
            into.Clear();
            return into.Length;
        }

        public void Restart()
        {
        }
    }
}
