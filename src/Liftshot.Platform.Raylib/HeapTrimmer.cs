using System.Runtime.InteropServices;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Hands memory the C heap no longer uses back to the OS. A window resized or toggled to full
/// screen makes the GL driver free and reallocate buffers the size of the window; glibc keeps the
/// freed ones, fragmented, so a long session's resident size climbs although nothing leaks. A
/// trim is asked for a second after the window settles and now and then during play, and runs on
/// a pool thread, so no frame pays for it. Where the C library has no trim it does nothing.
/// </summary>
internal sealed partial class HeapTrimmer : IThreadPoolWorkItem
{
    /// <summary>Seconds after a resize or toggle before trimming, so a drag of the window edge is trimmed once.</summary>
    private const double SettleSeconds = 1;

    /// <summary>Seconds of play between trims when the window is left alone.</summary>
    private const double EverySeconds = 30;

    /// <summary>mallopt's M_MMAP_THRESHOLD, and the size from which a block gets pages of its own.</summary>
    private const int MmapThreshold = -3;
    private const int OwnPagesFrom = 256 * 1024;

    private bool available = OperatingSystem.IsLinux();
    private double untilTrim = EverySeconds;
    private int running;
    private int trims;

    /// <summary>
    /// Made before the window opens: blocks of a quarter megabyte and more (window-sized buffers)
    /// get pages of their own, returned to the OS when freed, instead of glibc raising that bound
    /// as they come and go and keeping them on its heap.
    /// </summary>
    public HeapTrimmer()
    {
        if (!available)
        {
            return;
        }
        try
        {
            _ = MallOpt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <summary>Trims done so far (tests watch it).</summary>
    public int Trims => Volatile.Read(ref trims);

    /// <summary>The window changed size or mode: trim once it has settled (each change puts it off again).</summary>
    public void WindowChanged() => untilTrim = SettleSeconds;

    /// <summary>Called once a frame with the frame's length.</summary>
    public void Advance(double seconds)
    {
        if (!available)
        {
            return;
        }
        untilTrim -= seconds;
        if (untilTrim > 0)
        {
            return;
        }
        untilTrim = EverySeconds;
        if (Interlocked.Exchange(ref running, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    public void Execute()
    {
        try
        {
            _ = MallocTrim(0);
            Interlocked.Increment(ref trims);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): its heap is its own business.
        }
        finally
        {
            Volatile.Write(ref running, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
