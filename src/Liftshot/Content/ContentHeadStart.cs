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

    /// <summary>Done when every picture and sound is made and their scratch is handed back.</summary>
    public Task Done { get; private set; } = Task.CompletedTask;

    public static ContentHeadStart Begin()
    {
        var start = new ContentHeadStart(ArtLibrary.StartDrawing(), new SoundLibrary());
        start.Done = Task.WhenAll(start.Art, start.Sounds.WhenAllReady()).ContinueWith(_ => HandBackScratch(), TaskScheduler.Default);
        return start;
    }

    /// <summary>
    /// Making the content goes through about 28 MB of canvases, notes and mixing buffers, of which
    /// 10 MB is kept; the heap would hold the rest until it next filled. One full collection that
    /// returns the freed memory keeps the game's footprint near what it uses (it takes 2 ms).
    /// </summary>
    private static void HandBackScratch() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
