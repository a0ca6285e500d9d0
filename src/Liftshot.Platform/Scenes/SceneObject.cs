using System.Diagnostics.CodeAnalysis;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Scenes;

/// <summary>
/// A placed thing of a scene: a name, a tag, a physics layer, a transform and its behaviours.
/// Built freely (by scene and template builders), it joins the game when the runtime spawns it.
/// </summary>
public sealed class SceneObject : ILiveTarget
{
    private readonly List<Behaviour> behaviours = new();
    private bool activeSelf = true;
    private string? pendingLayerName;
    private int layer;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Transform.SetParent(parent.Transform, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The runtime this object lives in; null until it is spawned.</summary>
    public Runtime? Runtime { get; internal set; }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Kept when another scene replaces the current one.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>False once the object has been destroyed: cached references test this.</summary>
    public bool Exists => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    /// <summary>
    /// Counts the times the object has been spawned. A template's clone may be used again after
    /// it went, so a reference kept from an earlier life tells it apart by this.
    /// </summary>
    public int Life { get; internal set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>How this clone stood when its template built it; set only on a clone's root that can be used again.</summary>
    internal CloneRecord? Record { get; set; }

    public SceneObject? Parent => Transform.Parent?.Object;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o.activeSelf)
                {
                    return false;
                }
            }
            return !IsDestroyed;
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }
            layer = value;
            for (var i = 0; i < behaviours.Count; i++)
            {
                behaviours[i].OnObjectLayerChanged();
            }
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Moves the object to the named physics layer; an unknown name is logged and ignored.</summary>
    public void SetLayer(string layerName)
    {
        if (Runtime == null)
        {
            pendingLayerName = layerName;
            return;
        }
        var index = Runtime.Layers.IndexOf(layerName);
        if (index < 0)
        {
            Runtime.Log.Write("Unknown layer " + layerName);
            return;
        }
        Layer = index;
    }

    internal void ResolvePendingLayer()
    {
        if (pendingLayerName != null)
        {
            var n = pendingLayerName;
            pendingLayerName = null;
            SetLayer(n);
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (Runtime != null && before != after)
        {
            Runtime.Objects.HierarchyActivationChanged(this, after);
        }
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour; on a live object it wakes at once.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.Object != null)
        {
            throw new InvalidOperationException("A behaviour belongs to one object.");
        }
        behaviour.Object = this;
        behaviours.Add(behaviour);
        Runtime?.Objects.BehaviourAdded(behaviour);
        return behaviour;
    }

    /// <summary>The first behaviour of the type on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T t)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : class
    {
        found = Get<T>();
        return found != null;
    }

    /// <summary>Behaviours of a type on this object and its descendants, depth first, this object first.</summary>
    public void GetInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T t)
            {
                into.Add(t);
            }
        }
        var tr = Transform;
        for (var c = 0; c < tr.ChildCount; c++)
        {
            tr.GetChild(c).Object.GetInChildren(into, includeInactive);
        }
    }

    /// <summary>The direct child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        var tr = Transform;
        for (var c = 0; c < tr.ChildCount; c++)
        {
            var o = tr.GetChild(c).Object;
            if (o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>What a build leaves on the object itself (its transform and behaviours keep their own).</summary>
    internal readonly record struct BuiltState(string Name, string Tag, bool ActiveSelf, string? PendingLayerName, int Layer, bool SurvivesSceneLoads);

    internal BuiltState KeepBuilt() => new(Name, Tag, activeSelf, pendingLayerName, layer, SurvivesSceneLoads);

    /// <summary>Back to the built state and out of any runtime, ready to be spawned as a fresh clone is.</summary>
    internal void RestoreBuilt(in BuiltState state)
    {
        Name = state.Name;
        Tag = state.Tag;
        activeSelf = state.ActiveSelf;
        pendingLayerName = state.PendingLayerName;
        layer = state.Layer;
        SurvivesSceneLoads = state.SurvivesSceneLoads;
        Runtime = null;
        IsDestroyed = false;
        DestroyRequested = false;
    }

    public override string ToString() => Name;
}
