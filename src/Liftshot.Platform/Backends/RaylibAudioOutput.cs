/*
 * Plays clips through raylib on numbered voices, each number being an index into one list of voice
 * objects. A playing call checks the number and the device through TryVoice, has the shared sound
 * table find or load the clip's slot, and lets the voice play from it. Two flags decide whether
 * native code is reached: one says the device opened, the other is set on the first native failure
 * and is not cleared. Dispose must come last, since it unloads the sounds and closes the device.
 */
using System.Runtime.InteropServices;
using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Sound through raylib. When the device does not open (a server, CI, a missing library) or
/// a native call fails, it turns silent for good and never throws; voices are still handed
/// out, so the sources keep their state either way.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly RaylibSounds sounds = new();
    private readonly List<RaylibVoice> voices = new(32);
    private bool deviceOpen;
    /// <summary>
    /// Kept apart from deviceOpen so that Dispose still unloads and closes the device after a
    /// failure has silenced the output.
    /// </summary>
    private bool silent;

    public RaylibAudioOutput()
    {
        try
        {
            Raylib.InitAudioDevice();
            // A device that fails to open is reported here rather than by an exception; the catch
            // is for a native library that is missing or does not fit.
            deviceOpen = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            deviceOpen = false;
        }
    }

    public bool HasDevice => deviceOpen && !silent;

    public int CreateVoice()
    {
        // Voices are only ever added, so a number handed out stays valid and the first is 0. This
        // needs no device.
        voices.Add(new RaylibVoice());
        return voices.Count - 1;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.Play(sounds, sounds.SlotOf(clip), Volume(volume), Pitch(pitch));
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            var slot = sounds.SlotOf(clip);
            // SlotOf gives −1 for a clip without samples or with a bad rate, and the shot is
            // dropped; Play passes that −1 on to the voice.
            if (slot >= 0)
            {
                v.PlayOneShot(sounds, slot, Volume(volume), Pitch(pitch));
            }
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    public void Stop(int voice)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.StopAll();
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    public void Pause(int voice)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.PauseAll();
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    public void Resume(int voice)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.ResumeAll();
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.SetVolume(Volume(volume));
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.SetPitch(Pitch(pitch));
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    /// <summary>Remembered even without a device, so nothing depends on the order of the calls.</summary>
    public void SetLoop(int voice, bool loop)
    {
        // Checks the range alone instead of calling TryVoice, which would refuse the voice when
        // there is no device.
        if (voice >= 0 && voice < voices.Count)
        {
            voices[voice].Loop = loop;
        }
    }

    public void Update()
    {
        if (!HasDevice)
        {
            return;
        }
        try
        {
            for (var i = 0; i < voices.Count; i++)
            {
                voices[i].Update();
            }
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    /// <summary>Every alias and sound is unloaded before the device closes.</summary>
    public void Dispose()
    {
        if (!deviceOpen)
        {
            return;
        }
        // Cleared before unloading, so a second Dispose returns at once and later calls stop at
        // HasDevice, even if an unload fails halfway.
        deviceOpen = false;
        try
        {
            for (var i = 0; i < voices.Count; i++)
            {
                // Voices go first because they play aliases of the sounds that UnloadAll frees
                // next.
                voices[i].Unload();
            }
            sounds.UnloadAll();
            Raylib.CloseAudioDevice();
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
        }
    }

    private bool TryVoice(int voice, out RaylibVoice v)
    {
        var known = HasDevice && voice >= 0 && voice < voices.Count;
        // The voice is null when the result is false, so callers must return before using it. With
        // three voices, 0 to 2 are known, −1 and 3 are not.
        v = known ? voices[voice] : null!;
        return known;
    }

    private void GoSilent() => silent = true;

    /// <summary>
    /// NaN is tested first because Math.Clamp would let it through; it becomes silence, and 1.5
    /// becomes 1.
    /// </summary>
    private static float Volume(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);

    // raylib ignores a pitch of zero or less; a tiny one is the nearest sound.
    private static float Pitch(float p) => float.IsNaN(p) ? 1 : Math.Clamp(p, 0.01f, 100);

    /// <summary>
    /// Covers a library or function that is missing, built for another architecture or failing in
    /// the call; other exceptions reach the caller.
    /// </summary>
    private static bool IsNativeFailure(Exception e) =>
        e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or SEHException or MarshalDirectiveException;
}
