using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// A streamed clip through a raylib audio stream: raylib's audio thread asks for each chunk as
/// the device needs it and the clip's stream makes it there and then, straight into raylib's
/// buffer (no copy, nothing allocated), going round the loop on the very sample it ends.
/// </summary>
internal sealed unsafe class RaylibStream
{
    // WARNING: raylib's stream callback carries no pointer of ours, so the feed of the stream
    // playing is found here. The game streams one clip (the music); a second stream takes it over.
    private static StreamFeed? fed;

    private readonly AudioStream stream;
    private readonly StreamFeed feed = new();
    private AudioClip? clip;
    private ISampleStream? source;

    /// <summary>How long the music takes to start, stop, or reach a new volume: a fade, never a step.</summary>
    public const float FadeSeconds = 0.15f;

    private readonly int fadeSamples;

    private RaylibStream(AudioStream stream, int sampleRate)
    {
        this.stream = stream;
        fadeSamples = (int)(FadeSeconds * sampleRate);
    }

    public bool Loop
    {
        get => feed.Loop;
        set => feed.Loop = value;
    }

    /// <summary>Whether a clip played without its loop has given its last sample.</summary>
    public bool Ended => feed.Ended;

    /// <summary>A raylib stream of 32-bit mono samples at the rate, fed by the callback; null when raylib cannot make one.</summary>
    public static RaylibStream? Open(int sampleRate)
    {
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            return null;
        }
        Raylib.SetAudioStreamCallback(stream, &Fill);
        return new RaylibStream(stream, sampleRate);
    }

    /// <summary>Plays the clip from its first sample (a stream of it is opened the first time).</summary>
    public void Play(AudioClip playing, float volume, float pitch)
    {
        if (!ReferenceEquals(clip, playing))
        {
            source = playing.OpenStream();
            clip = playing;
        }
        feed.Start(source!, volume, fadeSamples);
        Volatile.Write(ref fed, feed);
        // The feed carries the volume, on the sample; raylib's own stays at 1.
        Raylib.SetAudioStreamVolume(stream, 1f);
        Raylib.SetAudioStreamPitch(stream, pitch);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Fades out; the stream then plays silence until the next <see cref="Play"/>.</summary>
    public void Stop() => feed.FadeOut(fadeSamples);

    public void Pause() => Raylib.PauseAudioStream(stream);

    public void Resume() => Raylib.ResumeAudioStream(stream);

    public void SetVolume(float volume) => feed.FadeTo(volume, fadeSamples);

    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(stream, pitch);

    /// <summary>After this raylib no longer asks for this stream's samples.</summary>
    public void Unload()
    {
        Interlocked.CompareExchange(ref fed, null, feed);
        Raylib.UnloadAudioStream(stream);
    }

    // NOTE: this runs on raylib's audio thread, inside its mixing; nothing may escape into native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var into = new Span<float>(buffer, (int)frames);
        try
        {
            var target = Volatile.Read(ref fed);
            if (target == null)
            {
                into.Clear();
            }
            else
            {
                target.Fill(into);
            }
        }
        catch (Exception)
        {
            into.Clear();
        }
    }
}
