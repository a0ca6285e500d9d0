using Liftshot.Platform.Audio;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// A machine that gives each frame the length and the input a recorded run was given, and shows
/// (or, headless, does not show) what it draws through the machine it wraps. The wrapped
/// machine's own input never reaches the game; whoever watches reads it from <see cref="Inner"/>.
/// </summary>
public sealed class ReplayBackend : IBackend
{
    private readonly IFrameSource frames;
    private readonly InputFrame next = new();
    private bool ended;

    public ReplayBackend(IBackend inner, IFrameSource frames)
    {
        Inner = inner;
        this.frames = frames;
    }

    /// <summary>The window (or the headless machine) the replay is shown through.</summary>
    public IBackend Inner { get; }

    /// <summary>Every recorded frame has been given.</summary>
    public bool Ended => ended;

    /// <summary>When false, frames are played without being drawn (a watcher playing at double speed).</summary>
    public bool Presenting { get; set; } = true;

    public bool IsHeadless => Inner.IsHeadless;

    public bool ShouldQuit => ended || Inner.ShouldQuit;

    public IAudioOutput Audio => Inner.Audio;

    /// <summary>The next recorded frame's length; 0 (and <see cref="Ended"/>) when none is left.</summary>
    public float BeginFrame()
    {
        if (ended || !frames.TryNext(out var dt, next))
        {
            ended = true;
            next.Clear();
            return 0;
        }
        return dt;
    }

    public void ReadInput(InputFrame into) => into.CopyFrom(next);

    public void Render(DrawList list)
    {
        if (!Presenting)
        {
            return;
        }
        Inner.Render(list);
    }

    public bool SaveScreenshot(string path) => Inner.SaveScreenshot(path);

    public void RequestQuit() => Inner.RequestQuit();

    public void Dispose() => Inner.Dispose();
}
