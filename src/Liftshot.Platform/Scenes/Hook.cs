namespace Liftshot.Platform.Scenes;

/// <summary>The moments at which the runtime calls a behaviour.</summary>
internal enum Hook
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    OnPointerDown,
    OnDisable,
    OnDestroy,
}
