namespace Liftshot.Platform.Audio;

/// <summary>
/// An output without a device that writes down what it was asked to play, when (in frames of
/// the runtime), how loud and at what pitch: a headless run's sound, to be mixed afterwards.
/// </summary>
public sealed class PlayLog : IAudioOutput
{
    private int voices;
    private readonly List<Heard> plays = new();
    private long frame;

    public bool HasDevice => false;

    /// <summary>Every play in the order asked, with its frame.</summary>
    public IReadOnlyList<Heard> Plays => plays;

    public int CreateVoice()
    {
        return voices++;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch) => plays.Add(new Heard(frame, voice, clip, volume, pitch, OneShot: false));

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) => plays.Add(new Heard(frame, voice, clip, volume, pitch, OneShot: true));

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    /// <summary>A volume set in the frame a play began is the volume it is heard at (a grunt under a head-shot ping).</summary>
    public void SetVolume(int voice, float volume)
    {
        for (var i = plays.Count - 1; i >= 0 && plays[i].Frame == frame; i--)
        {
            if (plays[i].Voice == voice)
            {
                plays[i] = plays[i] with { Volume = volume };
                return;
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetLoop(int voice, bool loop)
    {
    }

    public void Update() => frame++;

    /// <summary>One play: the frame it was asked in, the voice, the clip, its volume and pitch.</summary>
    public readonly record struct Heard(long Frame, int Voice, AudioClip Clip, float Volume, float Pitch, bool OneShot);
}
