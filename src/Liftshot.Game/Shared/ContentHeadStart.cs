using Liftshot.Game.Art;
using Liftshot.Game.Sounds;


namespace Liftshot.Game.Shared;

/// <summary>
/// The pictures and sounds, begun before anything else: drawing and rendering them takes about
/// as long as opening the window, so they run beside it on the other cores, and the game waits
/// only for what is not done by the time it needs them. For a window, only what its first frame
/// shows is made before it (the title's pictures and the song's notes); the rest is made once
/// that frame is shown (<see cref="MakeRest"/>), so it is not in memory by then, and anything
/// asked for before it is made is made at once.
/// </summary>
public sealed class ContentHeadStart
{
    private readonly Task<SoundLibrary> sounds;
    private readonly TaskCompletionSource restAsked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int restMade;

    private ContentHeadStart(bool firstFrameFirst)
    {
        // Even setting the jobs going takes a moment (their code is compiled first): that happens
        // off the main thread too.
        sounds = Task.Run(() => new SoundLibrary(renderLater: firstFrameFirst));
        Art = firstFrameFirst ? Task.Run(ArtLibrary.StartDrawingFirstFrame) : Task.Run(ArtLibrary.StartDrawing);
        FirstFrameMade = Task.Run(FirstFrameAsync);
        if (!firstFrameFirst)
        {
            restMade = 1;
            restAsked.SetResult();
        }
        Done = Task.Run(FinishAsync);
    }

    /// <summary>The pictures: done once those the first frame shows are drawn (all of them, unless made for a window).</summary>
    public Task<ArtLibrary> Art { get; }

    /// <summary>The sounds (at once: each clip renders on its own and is waited for only by what plays it).</summary>
    public SoundLibrary Sounds => sounds.GetAwaiter().GetResult();

    /// <summary>Done when what the first frame needs is made: the pictures it shows and the sounds' library.</summary>
    public Task FirstFrameMade { get; }

    /// <summary>Done when every picture and sound is made.</summary>
    public Task Done { get; }

    /// <summary>Everything made before anything reads it.</summary>
    public static ContentHeadStart Begin() => new(firstFrameFirst: false);

    /// <summary>For a window: only what the title's first frame shows is made until <see cref="MakeRest"/>.</summary>
    public static ContentHeadStart BeginFirstFrameFirst() => new(firstFrameFirst: true);

    /// <summary>
    /// Sets every picture and sound not made yet going, off the main thread (once; again does
    /// nothing). Call it on the main thread, once the first frame is shown.
    /// </summary>
    public void MakeRest()
    {
        if (Interlocked.Exchange(ref restMade, 1) != 0)
        {
            return;
        }
        Sounds.RenderRest();
        restAsked.SetResult();
    }

    private async Task FirstFrameAsync()
    {
        await sounds.ConfigureAwait(false);
        await Art.ConfigureAwait(false);
    }

    private async Task FinishAsync()
    {
        await restAsked.Task.ConfigureAwait(false);
        var library = await sounds.ConfigureAwait(false);
        var art = await Art.ConfigureAwait(false);
        await Task.WhenAll(art.DrawRest(), library.WhenAllReady()).ConfigureAwait(false);
    }
}
