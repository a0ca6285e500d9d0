using Liftshot.Platform.Audio;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The real machine: a resizable window showing the fixed portrait screen letterboxed, sound
/// through raylib (silent when there is no device), and keyboard, mouse, touch and gamepad.
/// Every native call of the game is made from here.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    /// <summary>Longest frame passed on: after a stall the game slows down rather than jumps.</summary>
    private const float MaxFrameTime = Timing.FrameStepBounds.Longest;

    /// <summary>Frames between two questions of the monitor's refresh (about two seconds).</summary>
    private const int RefreshAskedEvery = 120;

    private readonly RaylibRenderer renderer;
    private readonly RaylibInput input;
    private readonly RaylibAudioOutput audio;
    private readonly RaylibWindowControl window;
    private readonly FramePacer pacer = new(FramePacer.FallbackRefresh);
    // Made before the window opens, so the driver's first buffers already follow its rule.
    private readonly HeapTrimmer heap = new();
    private int framesSinceRefreshAsked;
    private bool quitRequested;
    private bool firstFrame = true;
    private bool disposed;

    /// <summary>Opens the window (the sound device opens once the first frame is shown); throws when no window can be opened.</summary>
    public RaylibBackend()
    {
        RaylibWindow.Open();
        renderer = new RaylibRenderer();
        input = new RaylibInput();
        audio = new RaylibAudioOutput(openLater: true);
        window = new RaylibWindowControl(heap);
    }

    public bool IsHeadless => false;

    public bool ShouldQuit => quitRequested || disposed || Raylib.WindowShouldClose();

    public IAudioOutput Audio => audio;

    public IWindowControl? Window => disposed ? null : window;

    public string? PadName => !disposed && Raylib.IsGamepadAvailable(0) ? Raylib.GetGamepadName_(0) : null;

    /// <summary>Why short clicks may be missed on this machine (one line for the log), or null when every press is kept.</summary>
    public string? InputLimitation => input.Limitation;

    /// <summary>Sprite textures made so far (each sprite gets one, the first time it is drawn).</summary>
    public int TextureCount => renderer.TextureCount;

    /// <summary>How often the still picture under the scene was drawn anew.</summary>
    internal int BaseLayerBuilds => renderer.BaseLayerBuilds;

    /// <summary>How often that picture was put back over only what the frame before drew on it.</summary>
    internal int BaseLayerPutBacks => renderer.BaseLayerPutBacks;

    /// <summary>How many frames drew only where their commands changed.</summary>
    internal int FramesDrawnInParts => renderer.FramesDrawnInParts;

    /// <summary>Whether the window's back buffer is drawn on in place (a software rasteriser that keeps it).</summary>
    internal bool WindowDrawnInPlace => renderer.WindowDrawnInPlace;

    /// <summary>From now on the window is shown as on a GPU, through a window-sized picture (the tests check that way too).</summary>
    internal void ShowThroughPicture() => renderer.ShowThroughPicture();

    /// <summary>How often the whole window was drawn in place.</summary>
    internal int WholeWindowDraws => renderer.WholeWindowDraws;

    /// <summary>How often only the window's changed parts were drawn in place.</summary>
    internal int WindowPartDraws => renderer.WindowPartDraws;

    public float BeginFrame()
    {
        KeepPace();
        // After the sleep, not before it: a key pressed while the frame slept is this frame's.
        if (!disposed)
        {
            input.PollAfterSleep();
        }
        if (firstFrame)
        {
            firstFrame = false;
            return 1f / 60f;
        }
        // The first frame is shown: the sound device opens now, off this thread.
        audio.OpenDevice();
        // Measured here, not by raylib: raylib times frames at its present, which a still screen skips.
        var dt = pacer.FrameSeconds;
        var frame = float.IsFinite(dt) ? Math.Clamp(dt, 0, MaxFrameTime) : 0;
        heap.Advance(frame);
        return frame;
    }

    /// <summary>
    /// Never faster than the monitor's refresh, vsync or not; the refresh is asked again now and
    /// then, since the window may have moved to another monitor.
    /// </summary>
    private void KeepPace()
    {
        if (disposed)
        {
            return;
        }
        if (framesSinceRefreshAsked-- <= 0)
        {
            framesSinceRefreshAsked = RefreshAskedEvery;
            pacer.Refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        }
        pacer.Wait();
    }

    public void ReadText(List<char> into)
    {
        if (!disposed)
        {
            RaylibInput.ReadTyped(into);
        }
    }

    public void ReadInput(InputFrame into)
    {
        if (disposed)
        {
            into.Clear();
            return;
        }
        input.Read(into, CurrentLetterbox());
        if (input.FullscreenToggled)
        {
            Raylib.ToggleBorderlessWindowed();
            heap.WindowChanged();
        }
        else if (Raylib.IsWindowResized())
        {
            heap.WindowChanged();
        }
    }

    public void Render(DrawList list)
    {
        if (!disposed)
        {
            renderer.Draw(list, CurrentLetterbox());
        }
    }

    public bool SaveScreenshot(string path) => !disposed && renderer.SaveScreenshot(path);

    public void RequestQuit() => quitRequested = true;

    /// <summary>The picture the window and the task bar show for the game.</summary>
    public void SetIcon(Sprite icon)
    {
        if (!disposed)
        {
            RaylibIcon.SetOnWindow(icon);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        // Every texture and sound goes before the device and the window that own them.
        audio.Dispose();
        renderer.Unload();
        Raylib.CloseWindow();
    }

    private static Letterbox CurrentLetterbox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
