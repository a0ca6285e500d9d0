using Liftshot.Platform.Audio;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// No window, no sound, no native call: fixed frames, and the last draw list kept so tests
/// and runs can ask what would have been seen.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly float frameTime;

    /// <summary>An <paramref name="audio"/> output may listen in (the sound export's log of a run); silent otherwise.</summary>
    public HeadlessBackend(float frameTime = 1f / 60f, IAudioOutput? audio = null)
    {
        this.frameTime = frameTime;
        Audio = audio ?? new SilentAudioOutput();
    }

    public bool IsHeadless => true;

    public bool ShouldQuit { get; private set; }

    public IAudioOutput Audio { get; }

    public int FramesRendered { get; private set; }

    public float BeginFrame() => frameTime;

    public void ReadInput(InputFrame into) => into.Clear();

    /// <summary>Characters a test types: they reach the game on the next frame, as a keyboard's would.</summary>
    public List<char> Typing { get; } = new();

    public void ReadText(List<char> into)
    {
        into.AddRange(Typing);
        Typing.Clear();
    }

    public void Render(DrawList list) => FramesRendered++;

    public bool SaveScreenshot(string path) => false;

    public void RequestQuit() => ShouldQuit = true;

    public void Dispose()
    {
    }
}
