using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// A twin-gun bullet flying along the laser. A hit box kills its thug and, if he was the last,
/// completes the floor; anything else only swallows the bullet (a miss detector placed in its
/// way ends the run by itself).
/// </summary>
public sealed class Bullet : Behaviour, IRecyclable, IContactListener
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
    private Built? built;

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

    void IContactListener.OnContactBegin(BoxCollider2D other)
    {
        switch (BulletStrike.Decide<Shootable>(this, other, ref ignoreFutureTriggers, bc))
        {
            case Strike.Missed:
                // A miss detector placed in the bullet's way ends the run by itself.
                Destroy(Object);
                break;
            case Strike.Hit:
                var state = FindFirst<GameState>();
                if (state != null && state.GetNumberOfEnemiesLeft() <= 0)
                {
                    CompleteFloor(state);
                }
                BulletStrike.Burst(this, bloodEffectPrefab);
                break;
        }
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

    void IRecyclable.KeepBuiltState() => built = new Built(this);

    /// <summary>Unfired, as built: where it flies from and to comes with the next launch.</summary>
    void IRecyclable.RestoreBuiltState()
    {
        built!.PutBack(this);
        ignoreFutureTriggers = false;
    }

    /// <summary>Everything the builder sets, and what a flight changes.</summary>
    private sealed class Built(Bullet b)
    {
        private readonly Vector2 start = b.start;
        private readonly Vector2 target = b.target;
        private readonly SpriteRenderer? sr = b.sr;
        private readonly RigidBody2D? rb = b.rb;
        private readonly BoxCollider2D? bc = b.bc;
        private readonly float speed = b.speed;
        private readonly float timeToLive = b.timeToLive;
        private readonly float timeAlive = b.timeAlive;
        private readonly Template? blood = b.bloodEffectPrefab;

        public void PutBack(Bullet b)
        {
            b.start = start;
            b.target = target;
            b.sr = sr;
            b.rb = rb;
            b.bc = bc;
            b.speed = speed;
            b.timeToLive = timeToLive;
            b.timeAlive = timeAlive;
            b.bloodEffectPrefab = blood;
        }
    }
}
