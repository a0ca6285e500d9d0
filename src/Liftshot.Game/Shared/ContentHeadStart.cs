using Liftshot.Game.Art;
using Liftshot.Game.Sounds;


namespace Liftshot.Game.Shared;

/// <summary>
/// The pictures and sounds, begun before anything else: drawing and rendering them takes about
/// as long as opening the window, so they run beside it on the other cores, and the game waits
/// only for what is not done by the time it needs them.
/// </summary>
public sealed class ContentHeadStart
{
    private readonly Task<SoundLibrary> sounds;

    private ContentHeadStart()
    {
        // Even setting the jobs going takes a moment (their code is compiled first): that happens
        // off the main thread too.
        sounds = Task.Run(() => new SoundLibrary());
        Art = Task.Run(ArtLibrary.StartDrawing);
        Done = Task.Run(FinishAsync);
    }

    public Task<ArtLibrary> Art { get; }

    /// <summary>The sounds (at once: each clip renders on its own and is waited for only by what plays it).</summary>
    public SoundLibrary Sounds => sounds.GetAwaiter().GetResult();

    /// <summary>Done when every picture and sound is made.</summary>
    public Task Done { get; }

    public static ContentHeadStart Begin() => new();

    private async Task FinishAsync()
    {
        var library = await sounds.ConfigureAwait(false);
        await Task.WhenAll(Art, library.WhenAllReady()).ConfigureAwait(false);
    }
}
