using Liftshot.Platform.Timing;

namespace Liftshot.Platform.Scenes;

/// <summary>
/// Scenes by name and the loads in progress. A load begun in one frame is done in the next:
/// the old scene goes (but for the objects marked to survive), the new one is built and woken,
/// and the log says "Loaded scene NAME".
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneDefinition> scenes = new(StringComparer.Ordinal);
    private readonly List<LoadHandle> pending = new(4);
    private readonly Runtime runtime;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The scene now shown, or null before the first load.</summary>
    public string? Current { get; private set; }

    /// <summary>The frame whose end built the scene now shown (-1 before the first load).</summary>
    public long LoadedInFrame { get; private set; } = -1;

    /// <summary>How many scenes have been loaded so far (tests count swaps with it).</summary>
    public int LoadCount { get; private set; }

    /// <summary>
    /// Told just before a scene replaces the current one, with the new scene's name; the old
    /// scene's objects are still there (a run ends and the next begins at this moment).
    /// </summary>
    public event Action<string>? Swapping;

    /// <summary>A load has been asked for and the scene it replaces is still the one shown.</summary>
    public bool IsLoading => pending.Count > 0;

    public void Register(SceneDefinition scene) => scenes[scene.Name] = scene;

    public bool IsKnown(string name) => scenes.ContainsKey(name);

    public IEnumerable<string> Names => scenes.Keys;

    /// <summary>
    /// Begins the load and gives the wait that resumes a sequence once it is done (at once for a
    /// name not registered): the one loading loop every scene-changing behaviour yields.
    /// </summary>
    public Wait LoadThenWait(string name) => Wait.For(LoadAsync(name));

    /// <summary>
    /// Begins replacing the scene; null (and one log line) for a name not registered. A request
    /// for the scene already asked for in this same frame joins that load (two twin-gun aimers
    /// ending together want one game-over screen, not two built in one frame); a request in a
    /// later frame is a load of its own.
    /// </summary>
    public LoadHandle? LoadAsync(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            runtime.Log.Write("Scene " + name + " is not known; nothing loaded");
            return null;
        }
        var frame = runtime.Time.FrameCount;
        if (AskedThisFrame(name, frame) is { } joined)
        {
            return joined;
        }
        var handle = new LoadHandle(name, frame);
        pending.Add(handle);
        return handle;
    }

    private LoadHandle? AskedThisFrame(string name, long frame)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var h = pending[i];
            if (h.RequestedFrame == frame && string.Equals(h.SceneName, name, StringComparison.Ordinal))
            {
                return h;
            }
        }
        return null;
    }

    /// <summary>Replaces the scene at once (boot, tests).</summary>
    public void LoadNow(string name)
    {
        if (!scenes.TryGetValue(name, out var def))
        {
            runtime.Log.Write("Scene " + name + " is not known; nothing loaded");
            return;
        }
        Swap(def);
    }

    internal void Advance()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var frame = runtime.Time.FrameCount;
        for (var i = 0; i < pending.Count; i++)
        {
            var h = pending[i];
            if (h.RequestedFrame < frame)
            {
                pending.RemoveAt(i);
                i--;
                Swap(scenes[h.SceneName]);
                h.IsDone = true;
            }
        }
    }

    private void Swap(SceneDefinition def)
    {
        Swapping?.Invoke(def.Name);
        runtime.Objects.DestroyAllExceptSurvivors();
        var builder = new SceneBuilder(runtime);
        def.Build(builder);
        foreach (var root in builder.Roots)
        {
            runtime.Objects.Spawn(root);
        }
        Current = def.Name;
        LoadedInFrame = runtime.Time.FrameCount;
        LoadCount++;
        runtime.Log.Write("Loaded scene " + def.Name);
    }
}
