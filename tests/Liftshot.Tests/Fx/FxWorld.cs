using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Fx;

/// <summary>The plain headless world, stepped at a fixed 1/60 s, with quick ways to spawn into it.</summary>
internal sealed class FxWorld : HeadlessWorld
{
    public FxWorld(int seed = 1)
        : base(seed)
    {
    }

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

    /// <summary>True when no hook, sequence or completion threw.</summary>
    public bool Clean => !Log.Contains("Exception");
}
