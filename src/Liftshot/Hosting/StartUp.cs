using System.Runtime.CompilerServices;
using Liftshot.Game.Shared;
using Liftshot.Platform.Backends;

namespace Liftshot.Hosting;

/// <summary>
/// All the game does at launch to be quick once it shows, in one place: the pictures and sounds
/// begun before anything else (for a window, only what its first frame shows, the rest once its
/// second frame is shown); while the window opens, the window's code compiled ahead and the
/// first scene played unseen; once the second frame is shown, a floor played unseen (see
/// <see cref="WarmUp"/>). The second frame is left the machine to itself: it is the one that
/// first runs much of the game's code and puts the window's still picture together, and the
/// rest's making and the unseen floor beside it made it twice as long. The compiling and the unseen play are for the JIT build only: a native
/// build has its code compiled already, so there they are not run. Without a window the content's
/// scratch is handed back in one full collection, but only while no frame has been shown: once
/// the player sees the game, no collection is forced on his frames.
/// </summary>
public sealed class StartUp
{
    private int firstFrameShown;

    private StartUp(bool compilesAtRunTime, bool forWindow)
    {
        WarmsUp = compilesAtRunTime;
        HandsBackScratch = !forWindow;
        Content = forWindow ? ContentHeadStart.BeginFirstFrameFirst() : ContentHeadStart.Begin();
        if (HandsBackScratch)
        {
            Content.Done.ContinueWith(_ => HandBackScratchWhileUnseen(), TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Whether the content's scratch is handed back in a full collection before the first frame:
    /// not for a window, whose first frame's content leaves little scratch, so the collection's
    /// own bookkeeping (about 0.6 MB resident at frame 1) cost more than it gave back; the rest,
    /// made after the second frame, is collected when the collector chooses.
    /// </summary>
    internal bool HandsBackScratch { get; }

    public ContentHeadStart Content { get; }

    /// <summary>Whether there is code to compile ahead: the JIT build (dotnet run), not the native one.</summary>
    public bool WarmsUp { get; }

    /// <summary>Set the pictures and sounds going; the game as built (native or not) decides the rest.</summary>
    public static StartUp Begin() => new(RuntimeFeature.IsDynamicCodeCompiled, forWindow: false);

    /// <summary>For a window: what its first frame does not show is made once its second frame is shown (<see cref="AfterSecondFrame"/>).</summary>
    public static StartUp ForWindow() => new(RuntimeFeature.IsDynamicCodeCompiled, forWindow: true);

    /// <summary>As a build that compiles at run time or not (tests).</summary>
    internal static StartUp Begin(bool compilesAtRunTime, bool forWindow = false) => new(compilesAtRunTime, forWindow);

    /// <summary>While the window opens: the window's code compiled ahead, then the first scene's first frames played unseen (by the bot, when it will play).</summary>
    public Task<WarmUpReport> BeforeWindow(string firstScene, bool autoplay = false)
    {
        if (!WarmsUp)
        {
            return Task.FromResult(WarmUpReport.None);
        }
        return Task.Run(() =>
        {
            Precompile();
            return WarmUp.FirstFrames(Content, firstScene, autoplay);
        });
    }

    /// <summary>Once the first frame is shown: from now on no collection is forced on the player's frames.</summary>
    public void FirstFrameShown() => Interlocked.Exchange(ref firstFrameShown, 1);

    /// <summary>Once the second frame is shown (on the main thread): the rest of the pictures and sounds set going, and a floor played unseen, so the player's first shot finds its code compiled.</summary>
    public Task<WarmUpReport> AfterSecondFrame()
    {
        FirstFrameShown();
        Content.MakeRest();
        return WarmsUp ? Task.Run(() => WarmUp.Floor(Content)) : Task.FromResult(WarmUpReport.None);
    }

    private static void Precompile()
    {
        try
        {
            RaylibPrecompile.Run();
        }
        catch (Exception)
        {
            // Uncompiled code is only compiled when first called, as it would be anyway.
        }
    }

    /// <summary>
    /// Making the content goes through canvases, notes and mixing buffers it does not keep; the
    /// heap would hold them until it next filled. One full collection that returns the freed
    /// memory keeps the footprint near what the game uses (a few ms), so it is made only before
    /// the first frame is shown; after that the collector is left to choose its own moments.
    /// </summary>
    private void HandBackScratchWhileUnseen()
    {
        if (Volatile.Read(ref firstFrameShown) == 0)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
