using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// One raylib sound per clip, made from our PCM the first time the clip plays; voices play
/// aliases of it. A clip's slot is checked against its owner so a slot from an earlier device is never trusted.
/// </summary>
internal sealed class RaylibSounds
{
    private readonly List<Sound> sounds = new(64);
    private readonly List<AudioClip> owners = new(64);

    /// <summary>The clip's slot, or −1 for a clip that cannot be played (no samples, a bad rate).</summary>
    public int SlotOf(AudioClip clip)
    {
        var slot = clip.BackendSlot;
        if (slot < 0 || slot >= owners.Count || !ReferenceEquals(owners[slot], clip))
        {
            slot = Create(clip);
        }
        return sounds[slot].FrameCount > 0 ? slot : -1;
    }

    public Sound this[int slot] => sounds[slot];

    public void UnloadAll()
    {
        for (var i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].FrameCount > 0)
            {
                Raylib.UnloadSound(sounds[i]);
            }
            owners[i].BackendSlot = -1;
        }
        sounds.Clear();
        owners.Clear();
    }

    private int Create(AudioClip clip)
    {
        sounds.Add(Load(clip));
        owners.Add(clip);
        clip.BackendSlot = sounds.Count - 1;
        return clip.BackendSlot;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0 || clip.SampleRate <= 0)
        {
            return default;
        }
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsNaN(samples[i]) ? 0 : Math.Clamp(samples[i], -1, 1);
            pcm[i] = (short)(s * short.MaxValue);
        }
        Sound sound;
        fixed (short* data = pcm)
        {
            // raylib copies the samples into its own buffer, so ours can go afterwards.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        return Raylib.IsSoundValid(sound) ? sound : default;
    }
}
