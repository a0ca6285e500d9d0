using System.Runtime.InteropServices;
using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Sound through raylib. When the device does not open (a server, CI, a missing library) or
/// a native call fails, it turns silent for good and never throws; voices are still handed
/// out, so the sources keep their state either way. The device opens on a pool thread (reaching
/// a sound server can take a while), for the game's window once its first frame is shown (nothing
/// is heard in it, and the sound server's libraries and buffers are not in memory by it), and a
/// clip may still be rendering: a play that cannot start yet is held and started by
/// <see cref="Update"/> as soon as it can.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly RaylibSounds sounds = new();
    private readonly List<RaylibVoice> voices = new(32);
    private readonly HeldPlays held = new();
    private readonly List<AudioClip> preloads = new(16);
    private readonly Task opening;
    private int openAsked;
    private readonly Func<AudioClip, bool> canStart;
    private volatile bool deviceOpen;
    private bool silent;
    private bool closed;

    /// <summary>The device opens at once, or with <paramref name="openLater"/> only once <see cref="OpenDevice"/> is called.</summary>
    public RaylibAudioOutput(bool openLater = false)
    {
        // raylib's sound device keeps to itself (no window or GL state), so it may open off the main thread.
        opening = new Task(Open);
        canStart = CanStart;
        if (!openLater)
        {
            OpenDevice();
        }
    }

    /// <summary>Sets the device opening on a pool thread (once; again does nothing). Until it has opened, plays are held.</summary>
    public void OpenDevice()
    {
        if (Volatile.Read(ref openAsked) == 0 && Interlocked.Exchange(ref openAsked, 1) == 0)
        {
            opening.Start(TaskScheduler.Default);
        }
    }

    public bool HasDevice => deviceOpen && !silent && !closed;

    /// <summary>Whether the device is still opening: plays are held until it has.</summary>
    private bool Opening => !opening.IsCompleted;

    public int CreateVoice()
    {
        voices.Add(new RaylibVoice());
        return voices.Count - 1;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!IsVoice(voice))
        {
            return;
        }
        if (!CanStart(clip))
        {
            // The sound before ends now, as it would if the new one started at once.
            EndCurrent(voice);
            held.Hold(voice, clip, volume, pitch, oneShot: false);
            return;
        }
        held.DropMain(voice);
        PlayNow(voice, clip, volume, pitch);
    }

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!IsVoice(voice))
        {
            return;
        }
        if (!CanStart(clip))
        {
            held.Hold(voice, clip, volume, pitch, oneShot: true);
            return;
        }
        PlayOneShotNow(voice, clip, volume, pitch);
    }

    public void Stop(int voice)
    {
        held.Stop(voice);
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
        held.SetPaused(voice, true);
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
        held.SetPaused(voice, false);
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
        held.SetVolume(voice, volume);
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
        held.SetPitch(voice, pitch);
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
        if (voice >= 0 && voice < voices.Count)
        {
            voices[voice].Loop = loop;
        }
    }

    public void Update()
    {
        if ((held.Count > 0 || preloads.Count > 0) && !Opening)
        {
            StartPreloads();
            StartHeld();
        }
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
        if (closed)
        {
            return;
        }
        closed = true;
        held.Clear();
        preloads.Clear();
        if (Interlocked.Exchange(ref openAsked, 1) == 0)
        {
            // Never asked to open: there is nothing to close.
            return;
        }
        opening.Wait();
        if (!deviceOpen)
        {
            return;
        }
        deviceOpen = false;
        try
        {
            for (var i = 0; i < voices.Count; i++)
            {
                voices[i].Unload();
            }
            sounds.UnloadAll();
            RaylibMasterBus.Detach();
            Raylib.CloseAudioDevice();
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
        }
    }

    private void Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            deviceOpen = Raylib.IsAudioDeviceReady();
            if (deviceOpen)
            {
                // The device runs at the machine's own rate, most often 48 kHz; the limiter's times barely depend on it.
                RaylibMasterBus.Attach(48000);
            }
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            deviceOpen = false;
        }
    }

    /// <summary>The clips asked for while the device was opening start being made now.</summary>
    private void StartPreloads()
    {
        for (var i = 0; i < preloads.Count && HasDevice; i++)
        {
            sounds.IsLoaded(preloads[i], askRender: false);
        }
        preloads.Clear();
    }

    /// <summary>Starts what was held and can start now; without a device, what was held is let go.</summary>
    private void StartHeld()
    {
        if (!HasDevice)
        {
            held.Clear();
            return;
        }
        while (held.TryTakeReady(canStart, out var play))
        {
            if (play.OneShot)
            {
                PlayOneShotNow(play.Voice, play.Clip, play.Volume, play.Pitch);
            }
            else
            {
                PlayNow(play.Voice, play.Clip, play.Volume, play.Pitch);
            }
        }
    }

    private void PlayNow(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            if (!clip.IsStreamed)
            {
                v.Play(sounds, sounds.SlotOf(clip), Volume(volume), Pitch(pitch));
            }
            else if (!v.PlayStream(clip, Volume(volume), Pitch(pitch)))
            {
                v.Play(sounds, -1, 1, 1);
            }
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    private void PlayOneShotNow(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            var slot = sounds.SlotOf(clip);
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

    /// <summary>Ends the voice's sound (not its one-shots), as a play of a sound that cannot be played does.</summary>
    private void EndCurrent(int voice)
    {
        if (!TryVoice(voice, out var v))
        {
            return;
        }
        try
        {
            v.Play(sounds, -1, 1, 1);
        }
        catch (Exception e) when (IsNativeFailure(e))
        {
            GoSilent();
        }
    }

    /// <summary>Gets a clip's sound made ahead of its first play, so that play starts at once.</summary>
    public void Preload(AudioClip clip)
    {
        if (clip.IsStreamed)
        {
            return;
        }
        if (!closed && HasDevice)
        {
            sounds.IsLoaded(clip, askRender: false);
        }
        else if (!closed && Opening && !preloads.Contains(clip))
        {
            preloads.Add(clip);
        }
    }

    /// <summary>Whether a play of the clip can start now: the device is open and the clip's sound made (else it starts being made), or a streamed clip ready to open.</summary>
    private bool CanStart(AudioClip clip) => !Opening && HasDevice && (clip.IsStreamed ? Prepared(clip) : sounds.IsLoaded(clip));

    /// <summary>Whether a streamed clip is ready to open; one whose preparation waits to be asked is asked now.</summary>
    private static bool Prepared(AudioClip clip)
    {
        clip.StartRender();
        return clip.IsReady;
    }

    /// <summary>A voice this output handed out, on a device that is open or still opening.</summary>
    private bool IsVoice(int voice) => !closed && voice >= 0 && voice < voices.Count && (Opening || HasDevice);

    private bool TryVoice(int voice, out RaylibVoice v)
    {
        var known = HasDevice && voice >= 0 && voice < voices.Count;
        v = known ? voices[voice] : null!;
        return known;
    }

    private void GoSilent() => silent = true;

    private static float Volume(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);

    // raylib ignores a pitch of zero or less; a tiny one is the nearest sound.
    private static float Pitch(float p) => float.IsNaN(p) ? 1 : Math.Clamp(p, 0.01f, 100);

    private static bool IsNativeFailure(Exception e) =>
        e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or SEHException or MarshalDirectiveException;
}
