using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;

namespace Liftshot.Platform.Physics;

/// <summary>
/// The 2D physics of the scene over Aether.Physics2D, in metres, y up. Each fixed step:
/// transforms moved by code are pushed to their bodies, the world steps, bullets are swept,
/// poses are written back; the contact begins of the step are told after it.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly List<RigidBody2D> bodies = new(128);
    private readonly List<RevoluteJoint2D> joints = new(64);

    /// <summary>Joints of clones that may be used again, gone from the world, waiting for their bodies to go too.</summary>
    private readonly List<RevoluteJoint2D> leaving = new(16);
    private readonly JointRestart restart;
    private readonly ColliderBinder colliders;
    private readonly ContactLedger ledger;
    private readonly RayQuery rays;
    private readonly BulletSweep sweep;
    private Vector2 gravity = new(0, -9.81f);
    private int stepCount;
    private int layersVersion;

    internal PhysicsWorld(Runtime runtime)
    {
        Runtime = runtime;
        ConfigureAether();
        world = new World(ToAether(gravity));
        restart = new JointRestart();
        ledger = new ContactLedger(runtime.Hooks);
        world.ContactManager.BeginContact = ledger.OnBegin;
        world.ContactManager.EndContact = ledger.OnEnd;
        world.ContactManager.PreSolve = ledger.OnPreSolve;
        colliders = new ColliderBinder(world, runtime.Layers);
        rays = new RayQuery(world);
        sweep = new BulletSweep(world, ledger);
        layersVersion = runtime.Layers.Version;
    }

    internal Runtime Runtime { get; }

    /// <summary>World units per second squared; each body scales it by its own gravity scale.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = ToAether(value);
            for (var i = 0; i < bodies.Count; i++)
            {
                bodies[i].WakeUp();
            }
        }
    }

    /// <summary>Times each step's physics while set (the benchmarks); the game leaves it unset.</summary>
    internal IStepMeter? Meter { get; set; }

    /// <summary>Bodies in the world, and how many of them the solver moves this step (the benchmarks report them).</summary>
    internal (int Bodies, int Awake) CountBodies()
    {
        var awake = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            if (body != null && body.Enabled && body.Awake && body.BodyType != BodyType.Static)
            {
                awake++;
            }
        }
        return (bodies.Count, awake);
    }

    /// <summary>Joints in the world, and how many of them the solver works on this step (the benchmarks report them).</summary>
    internal (int Joints, int Solved) CountJoints()
    {
        var connected = 0;
        var solved = 0;
        for (var i = 0; i < joints.Count; i++)
        {
            connected += joints[i].IsConnected ? 1 : 0;
            solved += joints[i].IsSolved ? 1 : 0;
        }
        return (connected, solved);
    }

    /// <summary>Contact begins waiting to be told (tests look at it).</summary>
    internal int PendingContacts => ledger.PendingCount;

    internal void Step(float dt)
    {
        if (!(dt > 0))
        {
            return;
        }
        stepCount++;
        // What is still waiting has a body that stayed: that joint is made anew if ever used again.
        leaving.Clear();
        SyncTransforms();
        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].TryConnect(world);
        }
        EarlyRest.LetGo(bodies);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].ApplyGravity(gravity);
        }
        BulletFlight.RecordStart(bodies);
        StepAether(dt);
        sweep.Run(bodies, dt, gravity, stepCount);
        ledger.Expire(stepCount);
        EarlyRest.Hold(bodies);
        FloatingRest.Doze(bodies);
        BodySync.WriteBack(bodies);
    }

    private void StepAether(float dt)
    {
        if (Meter is not { } meter)
        {
            world.Step(dt);
            return;
        }
        var started = Stopwatch.GetTimestamp();
        world.Step(dt);
        meter.Solved(Stopwatch.GetTimestamp() - started);
    }

    /// <summary>Tells the step's contact begins to the behaviours of both colliders' objects.</summary>
    internal void DeliverContacts() => ledger.Deliver();

    /// <summary>The nearest collider a ray meets within the distance, through the default query layers (all layers, triggers too).</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        SyncTransforms();
        return rays.First(origin, direction, distance);
    }

    /// <summary>All colliders a ray meets, nearest first, through a filter; returns how many.</summary>
    public int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance)
    {
        SyncTransforms();
        return rays.All(origin, direction, filter, results, distance);
    }

    internal void AddBody(RigidBody2D rb)
    {
        rb.CreateBody(world);
        bodies.Add(rb);
        colliders.MarkDirty();
    }

    internal void RemoveBody(RigidBody2D rb)
    {
        bodies.Remove(rb);
        colliders.BodyRemoved(rb);
        var body = rb.ReleaseBody();
        if (body == null)
        {
            return;
        }
        if (rb.KeepsBody)
        {
            KeptBody.Leave(world, body);
            rb.KeepBody(body);
        }
        else
        {
            world.Remove(body);
        }
        ClearLeavingJoints();
    }

    internal void AddCollider(BoxCollider2D c) => colliders.Add(c);

    internal void RemoveCollider(BoxCollider2D c)
    {
        colliders.Remove(c);
        ledger.Forget(c);
    }

    internal void ColliderChanged(BoxCollider2D c) => colliders.MarkDirty();

    internal void DetachCollider(BoxCollider2D c) => colliders.Detach(c);

    internal void Refilter(BoxCollider2D c) => colliders.ApplyFilter(c);

    internal void AddJoint(RevoluteJoint2D j) => joints.Add(j);

    internal void RemoveJoint(RevoluteJoint2D j)
    {
        joints.Remove(j);
        if (j.KeepsJoint)
        {
            leaving.Add(j);
            ClearLeavingJoints();
        }
    }

    /// <summary>Clears each leaving joint whose bodies have both left, for its clone's next life.</summary>
    private void ClearLeavingJoints()
    {
        for (var i = leaving.Count - 1; i >= 0; i--)
        {
            if (leaving[i].TryClear(restart))
            {
                leaving.RemoveAt(i);
            }
        }
    }

    /// <summary>A joint switched on between steps is made at once where its bodies stand.</summary>
    internal void ConnectNow(RevoluteJoint2D j)
    {
        if (!world.IsLocked)
        {
            j.TryConnect(world, onlyWhereTheyAre: true);
        }
    }

    /// <summary>Brings Aether up to date with the scene: new boxes, moved transforms, a changed layer table.</summary>
    private void SyncTransforms()
    {
        if (Runtime.Layers.Version != layersVersion)
        {
            layersVersion = Runtime.Layers.Version;
            colliders.RefilterAll();
        }
        colliders.Refresh();
        BodySync.TeleportMoved(bodies);
        colliders.FollowTransforms();
    }

    /// <summary>
    /// Aether's settings are process-wide. Its continuous pass allocates every step; bullets
    /// get our own sweep instead.
    /// </summary>
    private static void ConfigureAether()
    {
        Settings.ContinuousPhysics = false;
    }
}
