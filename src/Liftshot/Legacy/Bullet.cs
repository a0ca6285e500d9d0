using System.Numerics;
using Liftshot.Core;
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
        var p1 = lr.GetPosition(1);
        var p0 = lr.GetPosition(0);
        target = new Vector2(p1.X, p1.Y);
        start = new Vector2(p0.X, p0.Y);
        var velocity = Normalized(target - start) * speed;
        Transform.EulerZ = UpTowards(velocity);
        if (rb != null)
        {
            rb.Velocity = velocity;
        }
    }

    protected override void Update()
    {
        timeAlive += DeltaTime;
        if (timeAlive > timeToLive)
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
        FindOn<EndScripts>("end scripts")?.RunEndSceneScripts();
        state.ClearEnemies();
        var player = FindFirst<TheCleaner>();
        if (player != null)
        {
            player.HolsterLeftGun();
            player.HolsterRightGun();
        }
    }

    /// <summary>A direction of length 1; one too short to tell (1e-5 or less) is none at all.</summary>
    private static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>The z angle that turns the picture's up side along the flight (none for a still bullet).</summary>
    private static float UpTowards(Vector2 v) =>
        v == Vector2.Zero ? 0 : (MathF.Atan2(v.Y, v.X) * (180f / MathF.PI)) - 90f;
}
