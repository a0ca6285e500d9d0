/*
 * Checks that an audio source tells the device whether to loop before it starts a clip, and again
 * when the setting changes while it plays. The test builds a Runtime on a stub backend whose audio
 * output writes each call down as a line of text. It then plays and changes a source on a spawned
 * object, and compares the recorded lines with the expected ones.
 */
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Audio;

public sealed class AudioSourceLoopTests
{
    [Fact]
    public void The_device_learns_the_loop_before_the_clip_plays_and_whenever_it_changes()
    {
        var output = new RecordingOutput();
        var runtime = new Runtime(new Backend(output));
        var holder = runtime.Spawn(new SceneObject("music"));
        var source = holder.Add(new AudioSource { Clip = new AudioClip("theme", new float[441]), Loop = true });

        source.Play();
        source.Loop = false;

        // The whole list is compared, so an extra volume, pitch or stop call fails the test just
        // as a wrong order does.
        Assert.Equal(["loop 0 True", "play 0 theme", "loop 0 False"], output.Calls);
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        private int voices;

        public List<string> Calls { get; } = [];

        public bool HasDevice => true;

        /// <summary>
        /// Counts up from 0, so the first voice handed out is the 0 in the expected lines.
        /// </summary>
        public int CreateVoice() => voices++;

        public void Play(int voice, AudioClip clip, float volume, float pitch) => Calls.Add($"play {voice} {clip.Name}");

        public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) => Calls.Add($"shot {voice} {clip.Name}");

        public void Stop(int voice) => Calls.Add($"stop {voice}");

        public void Pause(int voice) => Calls.Add($"pause {voice}");

        public void Resume(int voice) => Calls.Add($"resume {voice}");

        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice}");

        public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice}");

        public void SetLoop(int voice, bool loop) => Calls.Add($"loop {voice} {loop}");

        public void Update()
        {
        }
    }

    /// <summary>
    /// Only the audio output matters here; the other members give the smallest answers the
    /// interface allows, with a fixed frame of 1/60 second.
    /// </summary>
    private sealed class Backend(IAudioOutput audio) : IBackend
    {
        public bool IsHeadless => true;

        public bool ShouldQuit => false;

        public IAudioOutput Audio => audio;

        public float BeginFrame() => 1f / 60f;

        public void ReadInput(InputFrame into) => into.Clear();

        public void Render(DrawList list)
        {
        }

        public bool SaveScreenshot(string path) => false;

        public void RequestQuit()
        {
        }

        public void Dispose()
        {
        }
    }
}
