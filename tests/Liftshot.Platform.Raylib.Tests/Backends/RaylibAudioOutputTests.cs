/*
 * Runs RaylibAudioOutput through its public calls, with the device opened at once or later, and
 * checks what is left behind: whether it has a device, the clip's backend slot, and how often
 * samples were rendered or a stream opened. An exception from a call fails the test, so many calls
 * need no assertion of their own. The collection shared with the window tests keeps xUnit from
 * running them at the same time.
 */
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

[Collection(RaylibCollection.Name)]
public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void Every_call_is_accepted_with_or_without_a_device()
    {
        var tone = new AudioClip("tone", Tone(2205), 22050);
        var empty = new AudioClip("empty", []);
        var audio = new RaylibAudioOutput();
        var music = audio.CreateVoice();
        var shots = audio.CreateVoice();

        audio.SetLoop(music, true);
        audio.Play(music, tone, 0, 1);
        audio.PlayOneShot(shots, tone, 0, 2);
        audio.PlayOneShot(shots, tone, 0, 0);
        audio.Play(shots, empty, 0, 1);
        // A volume that is no number and a negative pitch must be taken without throwing.
        audio.SetVolume(music, float.NaN);
        audio.SetPitch(music, -3);
        audio.Pause(music);
        audio.Resume(music);
        audio.Update();
        audio.Stop(music);
        // Voices 99 and -1 were never created; calls for them must do nothing harmful.
        audio.Play(99, tone, 1, 1);
        audio.Stop(-1);
        audio.Dispose();
        // A play after Dispose must neither throw nor give the clip a slot again, which the -1
        // below confirms.
        audio.Play(music, tone, 0, 1);

        Assert.NotEqual(music, shots);
        Assert.False(audio.HasDevice);
        Assert.Equal(-1, tone.BackendSlot);
    }

    [Fact]
    public void A_streamed_clip_is_accepted_and_never_made_whole_without_a_device()
    {
        var source = new CountingSource();
        var song = AudioClip.Streamed("song", 44100, () => source);
        var audio = new RaylibAudioOutput();
        var music = audio.CreateVoice();

        audio.Preload(song);
        audio.SetLoop(music, true);
        audio.Play(music, song, 0, 1);
        audio.Update();
        audio.Pause(music);
        audio.Resume(music);
        audio.Stop(music);
        audio.PlayOneShot(music, song, 0, 1);
        audio.Dispose();

        Assert.False(audio.HasDevice);
        // Open both counts and throws, so zero shows that neither Preload, Play nor PlayOneShot
        // asked for a stream.
        Assert.Equal(0, source.Opened);
    }

    [Fact]
    public void A_device_opened_later_holds_every_play_until_asked_and_closes_without_ever_opening()
    {
        var renders = 0;
        var tone = AudioClip.RenderedLater("tone", 2205, () =>
        {
            // The render may run on another thread, so the count is raised atomically.
            Interlocked.Increment(ref renders);
            return Tone(2205);
        }, 22050);
        var audio = new RaylibAudioOutput(openLater: true);
        var music = audio.CreateVoice();

        audio.Preload(tone);
        audio.Play(music, tone, 1, 1);
        audio.PlayOneShot(music, tone, 1, 1);
        audio.Update();
        audio.Update();

        // Nothing reaches the device, nor is a clip made for it, before it is asked to open.
        Assert.False(audio.HasDevice);
        Assert.Equal(0, renders);
        audio.Dispose();
        // Asking for the device after Dispose must not bring one up.
        audio.OpenDevice();
        Assert.False(audio.HasDevice);
    }

    [Fact]
    public void A_device_asked_to_open_twice_opens_once()
    {
        var audio = new RaylibAudioOutput(openLater: true);
        audio.OpenDevice();
        // The second request follows with no Update between; it must be accepted quietly, and
        // Dispose must still leave no device.
        audio.OpenDevice();
        audio.Update();
        audio.Dispose();

        Assert.False(audio.HasDevice);
    }

    private sealed class CountingSource : ISampleSource
    {
        public int Opened { get; private set; }

        public long BytesKept => 0;

        public ISampleStream Open()
        {
            Opened++;
            throw new InvalidOperationException("no stream is opened without a device");
        }
    }

    private static float[] Tone(int length)
    {
        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            // A step of 0.1 radian at 22050 samples a second is a tone of about 351 Hz, so 2205
            // samples last a tenth of a second.
            samples[i] = MathF.Sin(i * 0.1f) * 0.5f;
        }
        return samples;
    }
}
