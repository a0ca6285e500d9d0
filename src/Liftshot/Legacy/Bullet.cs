using System.Numerics;
using Liftshot.Core;
using Liftshot.Floor;
using Liftshot.Flow;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Legacy;

/// <summary>
/// A twin-gun bullet flying along the laser. A hit box kills its thug and, if he was the last,
/// completes the floor; anything else only swallows the bullet (a miss detector placed in its
/// way ends the run by itself).
/// </summary>
public sealed class Bullet : Behaviour
{
    public Vector2 start;
    public Vector2 target;
    public SpriteRenderer? sr;
    public RigidBody2D? rb;
    public BoxCollider2D? bc;
    public float speed;
    public float timeToLive = 2;
    public float timeAlive;
    public Template? bloodEffectPrefab;
    private bool ignoreFutureTriggers;

    /// <summary>Aims from the laser's muzzle point at its target point; the caller placed the bullet at the muzzle.</summary>
    public void Init(LineRenderer lr)
    {
        BulletFlight.Launch(lr, speed, Transform, rb, out start, out target);
    }

    protected override void Update()
    {
        if (BulletFlight.Outlived(ref timeAlive, DeltaTime, timeToLive))
        {
            Destroy(Object);
        }
    }

    protected override void OnContactBegin(BoxCollider2D other)
    {
        if (ignoreFutureTriggers)
        {
            return;
        }
        Log("bullet hit something");
        var shootable = other.Object.Get<Shootable>();
        if (shootable == null)
        {
            Destroy(Object);
            return;
        }
        ignoreFutureTriggers = true;
        shootable.GotHit();
        if (bc != null)
        {
            bc.Enabled = false;
        }
        var state = FindFirst<GameState>();
        if (state != null && state.GetNumberOfEnemiesLeft() <= 0)
        {
            CompleteFloor(state);
        }
        if (bloodEffectPrefab != null)
        {
            Clone(bloodEffectPrefab).Transform.Position = Transform.Position;
        }
        Destroy(Object);
    }

    // The thug has already started the end scripts; the floor rises once, here.
    private void CompleteFloor(GameState state)
    {
        Log("Floor complete");
        state.IncrementFloor();
        FindOn<EndScripts>(ObjectNames.EndScripts)?.RunEndSceneScripts();
        state.ClearEnemies();
        var player = FindFirst<TheCleaner>();
        if (player != null)
        {
            player.HolsterLeftGun();
            player.HolsterRightGun();
        }
    }

}
