using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Plays asked for before they could start (the clip still rendering, the device still
/// opening), kept in the order asked and let go once they can, unless the voice was stopped
/// or given another sound since. So the music simply starts a moment late.
/// </summary>
internal sealed class HeldPlays
{
    private readonly List<HeldPlay> plays = new(8);

    public int Count => plays.Count;

    /// <summary>Holds a play; a voice's held sound (not its one-shots) gives way to a newer one.</summary>
    public void Hold(int voice, AudioClip clip, float volume, float pitch, bool oneShot)
    {
        if (!oneShot)
        {
            DropMain(voice);
        }
        plays.Add(new HeldPlay(voice, clip, volume, pitch, oneShot, Paused: false));
    }

    /// <summary>The voice was given a sound that could start at once: its held sound is no longer wanted.</summary>
    public void DropMain(int voice)
    {
        for (var i = plays.Count - 1; i >= 0; i--)
        {
            if (plays[i].Voice == voice && !plays[i].OneShot)
            {
                plays.RemoveAt(i);
            }
        }
    }

    /// <summary>The voice was stopped: nothing held for it plays.</summary>
    public void Stop(int voice)
    {
        for (var i = plays.Count - 1; i >= 0; i--)
        {
            if (plays[i].Voice == voice)
            {
                plays.RemoveAt(i);
            }
        }
    }

    /// <summary>A paused voice's held sound waits for the voice to resume (its one-shots never wait).</summary>
    public void SetPaused(int voice, bool paused)
    {
        for (var i = 0; i < plays.Count; i++)
        {
            if (plays[i].Voice == voice && !plays[i].OneShot)
            {
                plays[i] = plays[i] with { Paused = paused };
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        for (var i = 0; i < plays.Count; i++)
        {
            if (plays[i].Voice == voice)
            {
                plays[i] = plays[i] with { Volume = volume };
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        for (var i = 0; i < plays.Count; i++)
        {
            if (plays[i].Voice == voice)
            {
                plays[i] = plays[i] with { Pitch = pitch };
            }
        }
    }

    /// <summary>Takes the first held play whose clip can start and whose voice is not paused.</summary>
    public bool TryTakeReady(Func<AudioClip, bool> canStart, out HeldPlay play)
    {
        for (var i = 0; i < plays.Count; i++)
        {
            if (!plays[i].Paused && canStart(plays[i].Clip))
            {
                play = plays[i];
                plays.RemoveAt(i);
                return true;
            }
        }
        play = default;
        return false;
    }

    public void Clear() => plays.Clear();
}

/// <summary>One play waiting to start: the voice, the clip, and the volume and pitch it is to have.</summary>
internal readonly record struct HeldPlay(int Voice, AudioClip Clip, float Volume, float Pitch, bool OneShot, bool Paused);
