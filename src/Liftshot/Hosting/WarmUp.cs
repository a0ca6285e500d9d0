using System.Runtime.CompilerServices;
using Liftshot.Content;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Storage;

namespace Liftshot.Hosting;

/// <summary>
/// Plays the game unseen, headless, on a pool thread, so that the code a moment of play needs is
/// compiled (and its pools filled) before the player gets there: the first scene's frames while
/// the window opens, then a floor with the bot firing (the first shot, contact, ragdoll, spawn and
/// speed-up) and a floor lost to the game-over screen. The runtime keeps no state outside its own
/// instance, so a second one beside the game is safe; it shares only the finished pictures and
/// sounds, which a headless runtime only reads, and keeps its files in a folder it removes.
/// A native build has all its code compiled already: there the warm-up does nothing.
/// </summary>
public static class WarmUp
{
    /// <summary>The raylib backend's code, and the first scene for a few frames: what the first real frame runs.</summary>
    public static Task FirstFrames(ContentHeadStart content, string scene) =>
        !RuntimeFeature.IsDynamicCodeCompiled ? Task.CompletedTask : Task.Run(() =>
        {
            // The window's own code first: it needs no pictures, which are still being drawn.
            try
            {
                RaylibPrecompile.Run();
            }
            catch (Exception)
            {
                // Uncompiled code is only compiled when first called, as it would be anyway.
            }
            Play(content, (scene, Frames: 3, Autoplay: false));
        });

    /// <summary>A floor played by the bot past its first hits and speed-up, then one lost to the game-over screen.</summary>
    public static Task Floor(ContentHeadStart content) =>
        !RuntimeFeature.IsDynamicCodeCompiled ? Task.CompletedTask : Task.Run(() => Play(content, ("Floor", Frames: 900, Autoplay: true), ("Floor", Frames: 470, Autoplay: false)));

    private static void Play(ContentHeadStart content, params (string Scene, int Frames, bool Autoplay)[] runs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "liftshot-warm-up-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId);
        try
        {
            SeedFolder(folder);
            foreach (var run in runs)
            {
                var options = new GameOptions { Headless = true, Scene = run.Scene, Seed = 1, DataDir = folder, Autoplay = run.Autoplay, Record = false };
                using var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), content);
                host.Boot();
                for (var f = 0; f < run.Frames; f++)
                {
                    host.Runtime.Tick(1f / 60f);
                }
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
}
