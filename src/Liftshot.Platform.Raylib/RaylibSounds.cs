using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// One raylib sound per clip, made from our PCM on a pool thread (converting the 32 s song to the
/// device's format takes tens of milliseconds: never on a frame), once the clip's samples are
/// ready; voices play aliases of it. raylib guards its list of sounds with its own lock, so a
/// sound may be made beside the frame. A clip's slot is checked against its owner so a slot from an
/// earlier device is never trusted.
/// </summary>
internal sealed class RaylibSounds
{
    private readonly List<Sound> sounds = new(64);
    private readonly List<AudioClip> owners = new(64);
    private readonly Dictionary<AudioClip, Task<Sound>> loading = new(16);

    /// <summary>
    /// Whether the clip's sound is made (or can never be); if not, it starts being made once its
    /// samples are. A clip rendered only when asked is asked now, unless <paramref name="askRender"/>
    /// is false (a preload waits for the render its library sets going).
    /// </summary>
    public bool IsLoaded(AudioClip clip, bool askRender = true)
    {
        if (HasSlot(clip))
        {
            return true;
        }
        if (!loading.TryGetValue(clip, out var job))
        {
            if (askRender)
            {
                clip.StartRender();
            }
            loading[clip] = Task.Run(async () =>
            {
                await clip.WhenReady.ConfigureAwait(false);
                return Load(clip);
            });
            return false;
        }
        if (!job.IsCompleted)
        {
            return false;
        }
        loading.Remove(clip);
        // A clip whose render or load failed gets an empty sound: it is never heard, and never asked for again.
        Register(clip, job.IsCompletedSuccessfully ? job.Result : default);
        return true;
    }

    /// <summary>The clip's slot once loaded, or −1 for a clip that cannot be played (not loaded, no samples, a bad rate).</summary>
    public int SlotOf(AudioClip clip) => HasSlot(clip) && sounds[clip.BackendSlot].FrameCount > 0 ? clip.BackendSlot : -1;

    public Sound this[int slot] => sounds[slot];

    /// <summary>Waits for the sounds still being made, then unloads every sound.</summary>
    public void UnloadAll()
    {
        foreach (var job in loading.Values)
        {
            try
            {
                job.Wait();
            }
            catch (AggregateException)
            {
                continue;
            }
            if (job.Result.FrameCount > 0)
            {
                Raylib.UnloadSound(job.Result);
            }
        }
        loading.Clear();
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

    private bool HasSlot(AudioClip clip)
    {
        var slot = clip.BackendSlot;
        return slot >= 0 && slot < owners.Count && ReferenceEquals(owners[slot], clip);
    }

    private void Register(AudioClip clip, Sound sound)
    {
        sounds.Add(sound);
        owners.Add(clip);
        clip.BackendSlot = sounds.Count - 1;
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
