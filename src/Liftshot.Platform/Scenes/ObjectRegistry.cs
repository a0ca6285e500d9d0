namespace Liftshot.Platform.Scenes;

/// <summary>
/// Every live object and behaviour, in creation order, with the lookups the game uses and the
/// one place where destroys take effect (the end of the frame). Besides the list of all
/// behaviours it keeps one per need (those with an Update, with a FixedUpdate, the renderers,
/// the cameras, the keyboard's controls, each type looked up): each is filled as behaviours
/// register, in the same creation order, and compacted at the flush, so a frame walks only what
/// it calls.
/// </summary>
public sealed class ObjectRegistry
{
    private static readonly Predicate<SceneObject> IsGoneObject = o => o.IsDestroyed;
    private static readonly Predicate<Behaviour> IsGoneBehaviour = b => b.Object.IsDestroyed;
    private static readonly Predicate<Behaviour> HasStarted = b => b.Started || b.Object.IsDestroyed;
    private static readonly Predicate<Behaviour> NeedsNoUpdate = b => b.Object.IsDestroyed || b.HasNoUpdate;
    private static readonly Predicate<Behaviour> NeedsNoFixedUpdate = b => b.Object.IsDestroyed || b.HasNoFixedUpdate;

    private readonly List<SceneObject> objects = new(1024);
    private readonly List<Behaviour> behaviours = new(2048);
    private readonly List<Behaviour> updatables = new(2048);
    private readonly List<Behaviour> fixedUpdatables = new(2048);
    private readonly List<Behaviour> renderers = new(1024);
    private readonly List<Behaviour> cameras = new(4);
    private readonly List<Behaviour> controls = new(64);
    private readonly BehaviourTypeIndex types = new();
    private readonly List<Behaviour> pendingStart = new(256);
    private readonly List<SceneObject> pendingDestroy = new(128);
    private readonly List<SceneObject> goingBack = new(16);
    private readonly Runtime runtime;
    private readonly HookRunner hooks;
    private bool anyDestroyed;
    private bool anyHookless;

    internal ObjectRegistry(Runtime runtime, HookRunner hooks)
    {
        this.runtime = runtime;
        this.hooks = hooks;
    }

    /// <summary>Objects alive now (including those marked for destruction this frame).</summary>
    public int Count => objects.Count;

    public IReadOnlyList<SceneObject> All => objects;

    /// <summary>Brings a built hierarchy into the game: Awake and OnEnable now, Start next frame.</summary>
    public void Spawn(SceneObject root)
    {
        if (root.Runtime != null)
        {
            throw new InvalidOperationException(root.Name + " is already spawned.");
        }
        Register(root);
        Wake(root);
    }

    private void Register(SceneObject o)
    {
        o.Runtime = runtime;
        o.Life++;
        objects.Add(o);
        o.ResolvePendingLayer();
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            List(bs[i]);
        }
        var t = o.Transform;
        for (var c = 0; c < t.ChildCount; c++)
        {
            Register(t.GetChild(c).Object);
        }
    }

    /// <summary>Into every list it may be needed in; what turns out to have no update leaves at the flush.</summary>
    private void List(Behaviour b)
    {
        behaviours.Add(b);
        updatables.Add(b);
        fixedUpdatables.Add(b);
        switch (b.Family)
        {
            case BehaviourFamily.Renderer: renderers.Add(b); break;
            case BehaviourFamily.Camera: cameras.Add(b); break;
            case BehaviourFamily.Control: controls.Add(b); break;
        }
        types.Add(b);
    }

    /// <summary>Awake and OnEnable for the parts of a hierarchy that are active.</summary>
    private void Wake(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            WakeBehaviour(bs[i]);
        }
        var t = o.Transform;
        for (var c = 0; c < t.ChildCount; c++)
        {
            Wake(t.GetChild(c).Object);
        }
    }

    private void WakeBehaviour(Behaviour b)
    {
        if (b.Object.IsDestroyed)
        {
            return;
        }
        if (!b.Awoken)
        {
            b.Awoken = true;
            pendingStart.Add(b);
            hooks.Call(b, Hook.Awake);
        }
        if (b.Enabled && !b.Enabledfired && b.Object.ActiveInHierarchy)
        {
            b.Enabledfired = true;
            hooks.Call(b, Hook.OnEnable);
        }
    }

    private void Quiet(Behaviour b)
    {
        if (b.Enabledfired)
        {
            b.Enabledfired = false;
            hooks.Call(b, Hook.OnDisable);
        }
        runtime.Sequences.StopOwnedBy(b);
    }

    internal void BehaviourAdded(Behaviour b)
    {
        List(b);
        if (b.Object.ActiveInHierarchy)
        {
            WakeBehaviour(b);
        }
    }

    internal void BehaviourEnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled)
        {
            WakeBehaviour(b);
        }
        else if (b.Enabledfired)
        {
            b.Enabledfired = false;
            hooks.Call(b, Hook.OnDisable);
        }
    }

    internal void HierarchyActivationChanged(SceneObject o, bool nowActive)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        if (nowActive)
        {
            Wake(o);
        }
        else
        {
            Sleep(o);
        }
    }

    private void Sleep(SceneObject o)
    {
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            Quiet(bs[i]);
        }
        var t = o.Transform;
        for (var c = 0; c < t.ChildCount; c++)
        {
            var child = t.GetChild(c).Object;
            if (child.ActiveSelf)
            {
                Sleep(child);
            }
        }
    }

    /// <summary>Marks an object (and its children) to be destroyed at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.DestroyRequested || target.IsDestroyed || target.Runtime != runtime)
        {
            return;
        }
        target.DestroyRequested = true;
        pendingDestroy.Add(target);
    }

    /// <summary>The one point in a frame where destroys take effect.</summary>
    internal void FlushDestroys()
    {
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyNow(pendingDestroy[i]);
        }
        pendingDestroy.Clear();
        Compact();
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        if (o.Record != null && o.Record.IsWholeAsBuilt())
        {
            goingBack.Add(o);
        }
        var t = o.Transform;
        for (var c = t.ChildCount - 1; c >= 0; c--)
        {
            DestroyNow(t.GetChild(c).Object);
        }
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            Quiet(b);
            if (b.Awoken)
            {
                hooks.Call(b, Hook.OnDestroy);
            }
        }
        o.IsDestroyed = true;
        o.DestroyRequested = true;
        anyDestroyed = true;
        if (o.Parent != null && !o.Parent.IsDestroyed)
        {
            t.DetachFromParent();
        }
    }

    private void Compact()
    {
        if (anyHookless || anyDestroyed)
        {
            anyHookless = false;
            updatables.RemoveAll(NeedsNoUpdate);
            fixedUpdatables.RemoveAll(NeedsNoFixedUpdate);
        }
        if (!anyDestroyed)
        {
            return;
        }
        anyDestroyed = false;
        objects.RemoveAll(IsGoneObject);
        behaviours.RemoveAll(IsGoneBehaviour);
        renderers.RemoveAll(IsGoneBehaviour);
        cameras.RemoveAll(IsGoneBehaviour);
        controls.RemoveAll(IsGoneBehaviour);
        types.RemoveAll(IsGoneBehaviour);
        pendingStart.RemoveAll(IsGoneBehaviour);
        runtime.Tweens.DropTargetsOfDestroyedObjects();
        GiveBackWholeClones();
    }

    /// <summary>Clones that went whole go back to their templates only now, out of every list.</summary>
    private void GiveBackWholeClones()
    {
        for (var i = 0; i < goingBack.Count; i++)
        {
            goingBack[i].Record!.Template.GiveBack(goingBack[i]);
        }
        goingBack.Clear();
    }

    /// <summary>Replaces the scene: everything not marked to survive goes now.</summary>
    internal void DestroyAllExceptSurvivors()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent == null && !o.SurvivesSceneLoads && !o.IsDestroyed)
            {
                DestroyNow(o);
            }
        }
        Compact();
    }

    internal void RunStarts()
    {
        var n = pendingStart.Count;
        if (n == 0)
        {
            return;
        }
        for (var i = 0; i < n && i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (!b.Started && !b.Object.IsDestroyed && b.IsActiveAndEnabled)
            {
                b.Started = true;
                hooks.Call(b, Hook.Start);
            }
        }
        pendingStart.RemoveAll(HasStarted);
    }

    internal void RunFixedUpdates() => RunAll(fixedUpdatables, Hook.FixedUpdate);

    internal void RunUpdates() => RunAll(updatables, Hook.Update);

    private void RunAll(List<Behaviour> list, Hook hook)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var b = list[i];
            if (b.Started && !b.Object.IsDestroyed && b.IsActiveAndEnabled && !LacksHook(b, hook))
            {
                hooks.Call(b, hook);
                // The base hook, reached only where a behaviour has none of its own, marks it.
                anyHookless |= LacksHook(b, hook);
            }
        }
    }

    private static bool LacksHook(Behaviour b, Hook hook) => hook == Hook.Update ? b.HasNoUpdate : b.HasNoFixedUpdate;

    /// <summary>Delivers a press to every enabled behaviour of an active object.</summary>
    public void Press(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        var bs = target.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            if (bs[i].IsActiveAndEnabled)
            {
                hooks.Call(bs[i], Hook.OnPointerDown);
            }
        }
    }

    /// <summary>The first active object with this name, in creation order.</summary>
    public SceneObject? FindActive(string name)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.DestroyRequested && string.Equals(o.Name, name, StringComparison.Ordinal) && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The first behaviour of a type on an active object, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        var list = types.Of(typeof(T), behaviours);
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is T t && !b.Object.DestroyRequested && b.Object.ActiveInHierarchy)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Every behaviour of a type on an active object, in creation order.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        into.Clear();
        var list = types.Of(typeof(T), behaviours);
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is T t && !b.Object.DestroyRequested && b.Object.ActiveInHierarchy)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>Every live behaviour of a type, active or not (renderers, colliders).</summary>
    public void FindAllIncludingInactive<T>(List<T> into) where T : class
    {
        into.Clear();
        var list = types.Of(typeof(T), behaviours);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].Object.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    internal IReadOnlyList<Behaviour> AllBehaviours => behaviours;

    /// <summary>Sprite, line, text and UI-image renderers, in creation order.</summary>
    internal IReadOnlyList<Behaviour> Renderers => renderers;

    internal IReadOnlyList<Behaviour> Cameras => cameras;

    /// <summary>Buttons, toggles and back actions, in creation order.</summary>
    internal IReadOnlyList<Behaviour> Controls => controls;
}
