using Liftshot.Game.Hub;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Storage;

namespace Liftshot.Hosting;

/// <summary>
/// Plays the game unseen, headless, on a pool thread, so that the code a moment of play needs is
/// compiled (and its pools filled) before the player gets there: the first scene's frames while
/// the window opens, then a floor with the bot firing until it has seen a hit and a speed-up, and
/// a floor lost until the game-over screen has loaded. Each run goes on until it has seen its
/// milestones (whatever the speeds of the day), under a cap. The runtime keeps no state outside
/// its own instance, so a second one beside the game is safe; it shares only the finished
/// pictures and sounds, which a headless runtime only reads, and keeps its files in a folder it
/// removes. <see cref="StartUp"/> decides when (and whether) it runs.
/// </summary>
public static class WarmUp
{
    /// <summary>No warm-up run goes on longer than this (a minute of play), whatever it has seen.</summary>
    public const int FrameCap = 3600;

    /// <summary>The log lines that show the bot's floor has reached a hit and a speed-up.</summary>
    public static readonly string[] PlayMilestones = ["Enemy.GotHit()", "level 2 speed - "];

    /// <summary>The log line that shows a lost floor has reached the game-over screen.</summary>
    public static readonly string[] LossMilestones = ["Loaded scene GameOver"];

    /// <summary>
    /// Fixed frames of the first scene: its first two seconds. The real second frame steps by
    /// however long the first took to show (up to a tenth of a second), so it reaches moments
    /// (the doors, the indicator, the first sounds) a few frames of play would not.
    /// </summary>
    public const int FirstSceneFrames = 120;

    /// <summary>The first scene's first two seconds, played as the game will play it (by the bot or not, recorded): what the first real frames run.</summary>
    internal static WarmUpReport FirstFrames(ContentHeadStart content, string scene, bool autoplay) =>
        Play(content, new WarmUpRun(scene, autoplay, [], Frames: FirstSceneFrames, Record: true));

    /// <summary>A floor played by the bot past its first hit and speed-up, then one lost to the game-over screen.</summary>
    internal static WarmUpReport Floor(ContentHeadStart content) =>
        Play(content, new WarmUpRun(SceneNames.Floor, Autoplay: true, PlayMilestones, FrameCap, Record: false), new WarmUpRun(SceneNames.Floor, Autoplay: false, LossMilestones, FrameCap, Record: false));

    private static WarmUpReport Play(ContentHeadStart content, params WarmUpRun[] runs)
    {
        var report = new WarmUpReport();
        var folder = Path.Combine(Path.GetTempPath(), "liftshot-warm-up-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId);
        try
        {
            SeedFolder(folder);
            foreach (var run in runs)
            {
                report.Add(PlayOne(content, run, folder));
            }
        }
        catch (Exception)
        {
            // A warm-up that fails costs the game nothing but its warmth; the game meets any fault itself.
        }
        finally
        {
            TryRemove(folder);
        }
        return report;
    }

    /// <summary>Frames until every milestone is seen (or a fixed number, where there are none), under the cap.</summary>
    private static (int Frames, IEnumerable<string> Seen) PlayOne(ContentHeadStart content, WarmUpRun run, string folder)
    {
        var watch = new Milestones(run.Milestones);
        var options = new GameOptions { Headless = true, Scene = run.Scene, Seed = 1, DataDir = folder, Autoplay = run.Autoplay, Record = run.Record };
        using var host = new GameHost(options, new HeadlessBackend(), new Log(watch), content);
        host.Boot();
        var frames = 0;
        while (frames < run.Frames && (run.Milestones.Length == 0 || !watch.AllSeen))
        {
            host.Runtime.Tick(GameHost.FixedFrameTime);
            frames++;
        }
        return (frames, watch.Seen.ToList());
    }

    /// <summary>A preferences file like a returning player's, so reading one is compiled too.</summary>
    private static void SeedFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        var preferences = PreferencesStore.InFolder(folder, new Log(TextWriter.Null));
        preferences.SetInt("warm-up", 1);
        preferences.Save();
    }

    private static void TryRemove(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// One unseen run: its scene, whether the bot plays, what it must see, its most frames, and
    /// whether it is recorded as the game records (only where it ends no run: a run's end would
    /// keep its replay in the folder being removed).
    /// </summary>
    private sealed record WarmUpRun(string Scene, bool Autoplay, string[] Milestones, int Frames, bool Record);
}
