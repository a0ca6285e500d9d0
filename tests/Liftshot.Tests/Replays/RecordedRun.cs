using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Replays;

/// <summary>
/// The whole game, headless, booted into a scene with its own data folder, keeping every run it
/// records and its log lines, so a test can play a run again and hold the two side by side.
/// Frames may be of any length, as a window's are.
/// </summary>
internal sealed class RecordedRun : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "liftshot-replay-" + Guid.NewGuid().ToString("N"));

    public RecordedRun(string scene, bool autoplay = false, int seed = 1, params string[] script)
        : this(scene, autoplay, seed, new Preferences(null), script)
    {
    }

    /// <summary>A run whose data folder starts with <paramref name="prefs"/>' text as its preferences file (none when null).</summary>
    public RecordedRun(string scene, bool autoplay, int seed, Preferences prefs, params string[] script)
    {
        if (prefs.Json != null)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "prefs.json"), prefs.Json);
        }
        Log = new Log(TextWriter.Null, captureLines: true);
        var options = new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = folder, Autoplay = autoplay };
        Host = new GameHost(options, new HeadlessBackend(), Log);
        Host.RunRecorded += Runs.Add;
        Host.Boot(script.Length == 0 ? null : ScriptedInput.Parse(script, out _));
    }

    public GameHost Host { get; }

    public Log Log { get; }

    public Runtime Runtime => Host.Runtime;

    public List<Replay> Runs { get; } = new();

    public void Frames(int n, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(dt);
        }
    }

    /// <summary>Frames of uneven length, as a window measures them, from a seeded source.</summary>
    public void UnevenFrames(int n, int seed = 7)
    {
        var random = new Random(seed);
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick((float)(1.0 / 60 + (random.NextDouble() - 0.5) * 0.012));
        }
    }

    /// <summary>Frames until the scene is the one asked for (or the limit); false when it never came.</summary>
    public bool Until(string scene, int limit = 20000) => Until(() => Runtime.Scenes.Current == scene, limit);

    /// <summary>Frames until what is asked for has happened (or the limit); false when it never did.</summary>
    public bool Until(Func<bool> happened, int limit = 20000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (happened())
            {
                return true;
            }
            Runtime.Tick(1f / 60f);
        }
        return happened();
    }

    /// <summary>
    /// Presses a key as the player would once a text is on screen and fully shown ("press Enter
    /// once the game-over screen shows"), so a test does not hang on frame numbers a fade decides.
    /// </summary>
    public bool PressOnceShown(string text, Key key, int limit = 20000)
    {
        if (!Until(() => Shows(text), limit))
        {
            return false;
        }
        Runtime.Input.Injected.Add(key);
        Runtime.Tick(1f / 60f);
        return true;
    }

    /// <summary>Whether a text label reads exactly this and is drawn fully opaque.</summary>
    public bool Shows(string text)
    {
        var list = Runtime.Renderer.Last;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == DrawKind.Text && list[i].Text == text && list[i].Color.a >= 1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The recorded log from the line that loaded the run's scene (the <paramref name="nth"/> such load), as many lines as asked.</summary>
    public List<string> LinesOfRun(string mode, int nth, int count)
    {
        var lines = Log.Lines.ToList();
        var seen = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] == "Loaded scene " + mode && ++seen == nth)
            {
                return lines.Skip(i).Take(count).ToList();
            }
        }
        return [];
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The text of a preferences file to start from (a type of its own, so it is never taken for a line of the script).</summary>
    public readonly record struct Preferences(string? Json);
}
