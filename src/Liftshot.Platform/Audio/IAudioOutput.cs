namespace Liftshot.Platform.Audio;

/// <summary>
/// The sound device, as the audio sources see it. Voices are small integers owned by the
/// sources; an output without a device accepts everything and plays nothing.
/// </summary>
public interface IAudioOutput
{
    bool HasDevice { get; }

    int CreateVoice();

    void Play(int voice, AudioClip clip, float volume, float pitch);

    /// <summary>Plays a clip once on top of whatever the voice plays (gunshots overlap).</summary>
    void PlayOneShot(int voice, AudioClip clip, float volume, float pitch);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Whether the voice's sound starts over when it ends (the music); set before it plays.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Called once a frame (streams, loops).</summary>
    void Update();
}
