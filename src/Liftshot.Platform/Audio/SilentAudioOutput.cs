namespace Liftshot.Platform.Audio;

/// <summary>No device (a server, CI, a headless run): every call is accepted and nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int voices;

    public bool HasDevice => false;

    public int CreateVoice() => voices++;

    public void Play(int voice, AudioClip clip, float volume, float pitch) { }

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) { }

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void SetLoop(int voice, bool loop) { }

    public void Update() { }
}
