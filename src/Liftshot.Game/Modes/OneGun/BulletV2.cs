using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// A bullet flying straight along the laser. Its first contact decides the shot: a thug's hit
/// box kills the thug, anything else ends the run. Untouched, it is gone after two seconds.
/// </summary>
public sealed class BulletV2 : Behaviour, IRecyclable, IContactListener
{
    private Vector2 start;
    private Vector2 target;
    private RigidBody2D? rb;
    private BoxCollider2D? bc;
    public float speed;
    private readonly float timeToLive = 2;
    private float timeAlive;
    public Template? bloodEffectPrefab;
    private bool ignoreFutureTriggers;
    private GlobalApi? globalApi;
    private (float Speed, Template? Blood) built;

    /// <summary>Launches the bullet from the laser's muzzle point towards its target point.</summary>
    public void Init(LineRenderer lr)
    {
        rb = Object.Get<RigidBody2D>();
        bc = Object.Get<BoxCollider2D>();
        globalApi = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        BulletFlight.Launch(lr, speed, Transform, rb, out start, out target);
    }

    protected override void Update()
    {
        if (BulletFlight.Outlived(ref timeAlive, DeltaTime, timeToLive))
        {
            Destroy(Object);
        }
    }

    void IContactListener.OnContactBegin(BoxCollider2D other)
    {
        switch (BulletStrike.Decide<ShootableV2>(this, other, ref ignoreFutureTriggers, bc))
        {
            case Strike.Missed:
                globalApi?.TriggerGameOver("The bullet missed", RunEnding.Missed);
                Destroy(Object);
                break;
            case Strike.Hit:
                BulletStrike.Burst(this, bloodEffectPrefab);
                break;
        }
    }

    void IRecyclable.KeepBuiltState() => built = (speed, bloodEffectPrefab);

    /// <summary>Unfired: what it flies from, to and with comes with the next launch.</summary>
    void IRecyclable.RestoreBuiltState()
    {
        (speed, bloodEffectPrefab) = built;
        start = default;
        target = default;
        rb = null;
        bc = null;
        timeAlive = 0;
        ignoreFutureTriggers = false;
        globalApi = null;
    }
}
