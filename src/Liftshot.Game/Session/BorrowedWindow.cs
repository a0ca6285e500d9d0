using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Session;

/// <summary>
/// The game's window lent to a replay: drawn into, but never closed by it, and (while the game
/// watches a run of its own) without a voice, so the game's music goes on alone.
/// </summary>
internal sealed class BorrowedWindow : IBackend
{
    private readonly IBackend window;

    public BorrowedWindow(IBackend window, bool silent)
    {
        this.window = window;
        Audio = silent ? new SilentAudioOutput() : window.Audio;
    }

    public bool IsHeadless => window.IsHeadless;

    public bool ShouldQuit => window.ShouldQuit;

    public IAudioOutput Audio { get; }

    public float BeginFrame() => window.BeginFrame();

    public void ReadInput(InputFrame into) => window.ReadInput(into);

    public void Render(DrawList list) => window.Render(list);

    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);

    public void RequestQuit() => window.RequestQuit();

    public void Dispose()
    {
    }
}
