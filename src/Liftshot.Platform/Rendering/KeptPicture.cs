namespace Liftshot.Platform.Rendering;

/// <summary>
/// A picture of the screen kept at a moment the game picks (the floor just before its fader
/// covers it), for the next scene to draw beneath its own. The window copies its screen once,
/// on the GPU, in the frame that asks; headless, only the fact is kept, so a test sees the same
/// draw list. It lasts into the scene after the one that kept it and no further, so a later
/// screen never shows an old run.
/// </summary>
public sealed class KeptPicture
{
    private bool requested;
    private bool anyShown;
    private int swapsSinceKept = int.MaxValue;

    /// <summary>A picture is kept and still belongs to the scene on now (or the one before it).</summary>
    public bool IsHeld => swapsSinceKept <= 1;

    /// <summary>
    /// Keeps the picture on the screen now: the last frame shown, before this frame's own is
    /// drawn. Asked before anything was ever shown, it keeps nothing.
    /// </summary>
    public void KeepShown()
    {
        if (!anyShown)
        {
            return;
        }
        requested = true;
        swapsSinceKept = 0;
    }

    /// <summary>Whether the frame being finished asks the backend to keep its screen; asked once a frame.</summary>
    internal bool TakeRequest()
    {
        var now = requested;
        requested = false;
        return now;
    }

    internal void FrameShown() => anyShown = true;

    internal void SceneSwapped(string scene)
    {
        if (swapsSinceKept < int.MaxValue)
        {
            swapsSinceKept++;
        }
    }
}
