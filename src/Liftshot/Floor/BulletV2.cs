using System.Numerics;
using Liftshot.Core;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Floor;

/// <summary>
/// A bullet flying straight along the laser. Its first contact decides the shot: a thug's hit
/// box kills the thug, anything else ends the run. Untouched, it is gone after two seconds.
/// </summary>
public sealed class BulletV2 : Behaviour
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

    /// <summary>Launches the bullet from the laser's muzzle point towards its target point.</summary>
    public void Init(LineRenderer lr)
    {
        rb = Object.Get<RigidBody2D>();
        bc = Object.Get<BoxCollider2D>();
        globalApi = FindOn<GlobalApi>("GlobalApi");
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
        var shootable = other.Object.Get<ShootableV2>();
        if (shootable == null)
        {
            globalApi?.TriggerGameOver("The bullet missed");
            Destroy(Object);
            return;
        }
        ignoreFutureTriggers = true;
        shootable.GotHit();
        if (bc != null)
        {
            bc.Enabled = false;
        }
        if (bloodEffectPrefab != null)
        {
            Clone(bloodEffectPrefab).Transform.Position = Transform.Position;
        }
        Destroy(Object);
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
