using Liftshot.Platform.Audio;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The machine the game runs on: a window with a GPU and a sound device, or nothing at all.
/// Only backends touch the native libraries.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The player closed the window (or the game asked to quit).</summary>
    bool ShouldQuit { get; }

    IAudioOutput Audio { get; }

    /// <summary>Waits for the next frame and returns its length in seconds.</summary>
    float BeginFrame();

    void ReadInput(InputFrame into);

    /// <summary>Characters typed since the last frame, for text entry; a backend without a keyboard adds none.</summary>
    void ReadText(List<char> into)
    {
    }

    void Render(DrawList list);

    /// <summary>Saves the last presented frame as PNG; false where there is none.</summary>
    bool SaveScreenshot(string path);

    void RequestQuit();

    /// <summary>The window the player can size and place; none headless.</summary>
    IWindowControl? Window => null;

    /// <summary>The name the first pad gives, for showing its own buttons' glyphs; null without one (never part of a frame, so no run depends on it).</summary>
    string? PadName => null;
}
