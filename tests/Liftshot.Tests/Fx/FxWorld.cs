using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fx;

/// <summary>A headless runtime with a captured log, stepped at a fixed 1/60 s.</summary>
internal sealed class FxWorld
{
    public const float Dt = 1f / 60f;

    public FxWorld(int seed = 1)
    {
        Log = new Log(TextWriter.Null, captureLines: true);
        Runtime = new Runtime(new HeadlessBackend(), seed, Log);
    }

    public Runtime Runtime { get; }

    public Log Log { get; }

    /// <summary>Spawns an object, optionally inactive (it wakes when first switched on).</summary>
    public SceneObject Spawn(string name, bool active = true, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(active);
        return parent == null ? Runtime.Spawn(o) : o;
    }

    public T Add<T>(string name, T behaviour) where T : Behaviour
    {
        var o = new SceneObject(name);
        o.Add(behaviour);
        Runtime.Spawn(o);
        return behaviour;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(Dt);
        }
    }

    /// <summary>True when no hook, sequence or completion threw.</summary>
    public bool Clean => !Log.Contains("Exception");
}
