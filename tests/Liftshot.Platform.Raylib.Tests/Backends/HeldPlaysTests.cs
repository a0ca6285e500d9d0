/*
 * Checks how HeldPlays keeps sounds back until their clips are ready. The song's render blocks on
 * a gate, so a test can hold, change or drop plays first, then call Finish and collect what is
 * ready through TryTakeReady. xUnit makes a new instance for each test, so the gate, clips and
 * queue start fresh.
 */
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class HeldPlaysTests : IDisposable
{
    private readonly ManualResetEventSlim gate = new();
    private readonly AudioClip song;
    private readonly AudioClip shot = new("shot", new float[10]);
    private readonly HeldPlays held = new();

    public HeldPlaysTests()
    {
        song = new AudioClip("song", 10, () =>
        {
            gate.Wait();
            return new float[10];
        });
    }

    [Fact]
    public void A_held_play_starts_once_its_clip_is_ready_with_the_latest_volume_and_pitch()
    {
        held.Hold(0, song, 1, 1, oneShot: false);
        held.SetVolume(0, 0.25f);
        held.SetPitch(0, 2);
        Assert.False(held.TryTakeReady(Ready, out _));

        Finish();
        Assert.True(held.TryTakeReady(Ready, out var play));
        Assert.Equal(new HeldPlay(0, song, 0.25f, 2, false, false), play);
        Assert.Equal(0, held.Count);
    }

    [Fact]
    public void A_stop_drops_everything_held_for_the_voice_and_a_newer_sound_replaces_the_held_one()
    {
        held.Hold(0, song, 1, 1, oneShot: false);
        held.Hold(0, shot, 1, 1, oneShot: true);
        held.Hold(1, song, 1, 1, oneShot: false);
        held.Stop(1);
        // Drops the song held for voice 0 but leaves its one-shot; with voice 1 stopped, only the
        // shot is left to take.
        held.DropMain(0);
        Finish();

        Assert.True(held.TryTakeReady(Ready, out var play));
        Assert.Equal((0, "shot"), (play.Voice, play.Clip.Name));
        Assert.False(held.TryTakeReady(Ready, out _));
    }

    [Fact]
    public void A_paused_voice_keeps_its_held_sound_until_it_resumes_but_not_its_one_shots()
    {
        held.Hold(0, song, 1, 1, oneShot: false);
        held.Hold(0, shot, 1, 1, oneShot: true);
        held.SetPaused(0, true);
        Finish();

        Assert.True(held.TryTakeReady(Ready, out var first));
        Assert.Equal("shot", first.Clip.Name);
        // The song is ready by now, so only the pause can be holding it back.
        Assert.False(held.TryTakeReady(Ready, out _));
        held.SetPaused(0, false);
        Assert.True(held.TryTakeReady(Ready, out var second));
        Assert.Equal("song", second.Clip.Name);
    }

    public void Dispose()
    {
        // Releases a render still waiting on the gate, as when a test fails before Finish.
        gate.Set();
        gate.Dispose();
    }

    private static bool Ready(AudioClip clip) => clip.IsReady;

    private void Finish()
    {
        // The gate must open before the wait, or the render could never end.
        gate.Set();
        song.WhenReady.Wait();
    }
}
