/*
 * Feeds HeapTrimmer made-up seconds, on Linux only, and checks when its trim count rises: once
 * window changes pause, then again after about thirty more seconds of frames.
 */
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class HeapTrimmerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_resize_is_trimmed_once_the_window_has_settled_and_play_now_and_then()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var heap = new HeapTrimmer();

        heap.WindowChanged();
        heap.Advance(0.5);
        // A second change restarts the wait: at the check 1.0 s has passed since the first, but
        // only 0.5 s since this one.
        heap.WindowChanged();
        heap.Advance(0.5);
        Thread.Sleep(50);
        var whileDragging = heap.Trims;
        heap.Advance(0.6);
        Assert.True(SpinWait.SpinUntil(() => heap.Trims == 1, Patience));
        for (var f = 0; f < 29 * 60; f++)
        {
            heap.Advance(1.0 / 60);
        }
        Thread.Sleep(50);
        var beforeHalfAMinute = heap.Trims;
        heap.Advance(1.1);

        Assert.Equal(0, whileDragging);
        Assert.Equal(1, beforeHalfAMinute);
        Assert.True(SpinWait.SpinUntil(() => heap.Trims == 2, Patience));
    }
}
