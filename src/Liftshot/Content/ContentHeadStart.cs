using Liftshot.Content.Art;
using Liftshot.Content.Sounds;

namespace Liftshot.Content;

/// <summary>
/// The pictures and sounds, begun before anything else: drawing and rendering them takes about
/// as long as opening the window, so they run beside it on the other cores, and the game waits
/// only for what is not done by the time it needs them.
/// </summary>
public sealed class ContentHeadStart
{
    private ContentHeadStart(Task<ArtLibrary> art, SoundLibrary sounds)
    {
        Art = art;
        Sounds = sounds;
    }

    public Task<ArtLibrary> Art { get; }

    /// <summary>The sounds; each clip renders on its own and is waited for only by what plays it.</summary>
    public SoundLibrary Sounds { get; }

    public static ContentHeadStart Begin() => new(ArtLibrary.StartDrawing(), new SoundLibrary());
}
