using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Liftshot.Platform.Audio;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The master limiter on everything raylib mixes: it runs on raylib's audio thread, on each
/// chunk of the device's stereo output, after every sound and the music are summed.
/// </summary>
internal static unsafe class RaylibMasterBus
{
    // raylib's device mixes 32-bit float stereo.
    private const int DeviceChannels = 2;

    // WARNING: raylib's mixed processor carries no pointer of ours, so the one limiter is found
    // here; it is made when the device opens and only the audio thread touches its state.
    private static MasterLimiter? limiter;

    /// <summary>Puts the limiter on the device's output (after the device has opened).</summary>
    public static void Attach(int sampleRate)
    {
        Volatile.Write(ref limiter, new MasterLimiter(sampleRate, DeviceChannels));
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    /// <summary>Takes it off again, before the device closes.</summary>
    public static void Detach()
    {
        Raylib.DetachAudioMixedProcessor(&Process);
        Volatile.Write(ref limiter, null);
    }

    // NOTE: this runs on raylib's audio thread, inside its mixing; nothing may escape into native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        try
        {
            Volatile.Read(ref limiter)?.Process(new Span<float>(buffer, (int)frames * DeviceChannels));
        }
        catch (Exception)
        {
            // A fault here must not reach raylib's thread; the chunk goes out as mixed.
        }
    }
}
