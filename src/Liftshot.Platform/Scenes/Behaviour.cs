using System.Numerics;
using Liftshot.Platform.Timing;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Scenes;

/// <summary>
/// Code attached to a scene object. The runtime calls the hooks in a fixed order:
/// Awake, OnEnable, Start (once, before the first Update), FixedUpdate, Update,
/// OnPointerDown, OnDisable, OnDestroy (and a contact listener's OnContactBegin after the physics step).
/// </summary>
public abstract class Behaviour : ILiveTarget
{
    private bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>The runtime of the object; valid once the object is spawned.</summary>
    public Runtime Runtime => Object.Runtime ?? throw new InvalidOperationException(Object.Name + " is not spawned.");

    /// <summary>False once its object has been destroyed, so a cached reference never dangles.</summary>
    public bool Exists => Object != null && Object.Exists;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (Object?.Runtime != null && Object.ActiveInHierarchy)
            {
                Object.Runtime.Objects.BehaviourEnabledChanged(this, value);
            }
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Object != null && Object.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Enabledfired { get; set; }

    /// <summary>Set by the base FixedUpdate and Update, which run only where a behaviour has none of its own: the runtime stops calling them.</summary>
    internal bool HasNoFixedUpdate { get; private set; }

    internal bool HasNoUpdate { get; private set; }

    /// <summary>A clone used again: as it was built, never woken, started or marked.</summary>
    internal void BeginAgain(bool builtEnabled)
    {
        enabled = builtEnabled;
        Awoken = false;
        Started = false;
        Enabledfired = false;
        HasNoFixedUpdate = false;
        HasNoUpdate = false;
    }

    /// <summary>Which of the runtime's lists (renderers, cameras, controls) it belongs in besides the lists of all.</summary>
    internal virtual BehaviourFamily Family => BehaviourFamily.Other;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    /// <summary>An override need not call this base, and should not: it tells the runtime there is no FixedUpdate here.</summary>
    protected internal virtual void FixedUpdate() => HasNoFixedUpdate = true;

    /// <summary>An override need not call this base, and should not: it tells the runtime there is no Update here.</summary>
    protected internal virtual void Update() => HasNoUpdate = true;

    protected internal virtual void OnPointerDown() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Told when its object moves to another physics layer (colliders follow it).</summary>
    internal virtual void OnObjectLayerChanged() { }

    // Helpers so behaviours read like the game, not like plumbing.

    protected float DeltaTime => Runtime.Time.DeltaTime;

    protected GameRandom Random => Runtime.Random;

    protected TweenService Tweens => Runtime.Tweens;

    protected void Log(string line) => Runtime.Log.Write(line);

    /// <summary>Begins a timed sequence owned by this behaviour; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => Runtime.Sequences.Begin(this, routine);

    public void StopAllSequences() => Runtime.Sequences.StopOwnedBy(this);

    protected SceneObject? Find(string name) => Runtime.Objects.FindActive(name);

    /// <summary>The behaviour of type T on the active object with this name, or null.</summary>
    protected T? FindOn<T>(string name) where T : class => Runtime.Objects.FindActive(name)?.Get<T>();

    protected T? FindFirst<T>() where T : class => Runtime.Objects.FindFirst<T>();

    protected void FindAll<T>(List<T> into) where T : class => Runtime.Objects.FindAll(into);

    protected SceneObject Clone(Template template, Vector3 position, float eulerZ = 0) => Runtime.Instantiate(template, position, eulerZ);

    protected SceneObject Clone(Template template) => Runtime.Instantiate(template);

    protected void Destroy(SceneObject target) => Runtime.Objects.Destroy(target);
}
