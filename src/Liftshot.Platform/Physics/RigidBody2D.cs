using System.Numerics;
using Liftshot.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// A body moved by the physics world; its object's transform follows it. The body is made when
/// the behaviour wakes (at its transform's world pose), switched off while its object is
/// inactive, and removed when the object is destroyed. Values set before then are kept.
/// </summary>
public sealed class RigidBody2D : Behaviour, IRecyclable
{
    private Vector2 velocity;
    private float angularVelocity;
    private BodyKind kind = BodyKind.Dynamic;
    private bool freezeRotation;
    private short collisionGroup;
    private float mass = 1;
    private float gravityScale = 1;
    private Built? built;

    /// <summary>The Aether body of this rigid body's last life, out of every world, for its next one.</summary>
    private Body? kept;

    /// <summary>World units per second; reads the live body once it exists.</summary>
    public Vector2 Velocity
    {
        get => Body == null ? velocity : ToNumerics(Body.LinearVelocity);
        set
        {
            velocity = value;
            Thaw();
            if (Body != null)
            {
                Body.LinearVelocity = ToAether(value);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body == null ? angularVelocity : Body.AngularVelocity * RadToDeg;
        set
        {
            angularVelocity = value;
            Thaw();
            if (Body != null)
            {
                Body.AngularVelocity = value * DegToRad;
            }
        }
    }

    /// <summary>
    /// Multiplies the world's gravity for this body alone (0: it floats). A new pull wakes a
    /// sleeping body: one that fell asleep floating (held on a wall, a thug standing) must fall
    /// once gravity takes it again.
    /// </summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (value != gravityScale && value != 0)
            {
                WakeUp();
            }
            gravityScale = value;
        }
    }

    /// <summary>
    /// Settles for good once it has lain still a moment on something that does not move: it then
    /// leaves the solver, held where it lies, until something moving touches it, what it lies on
    /// or hangs from moves or goes, or code moves or pushes it. Debris, which costs the solver
    /// most when it piles up, looks the same and costs nothing once it has come to rest.
    /// </summary>
    public bool RestsEarly { get; set; }

    public BodyKind Kind
    {
        get => kind;
        set
        {
            Thaw();
            kind = value;
            if (Body != null)
            {
                Body.BodyType = ToBodyType(value);
                ApplyMass();
            }
        }
    }

    /// <summary>Swept each step from its old to its new position, so it never passes a thin collider.</summary>
    public bool IsBullet { get; set; }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body != null)
            {
                Body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>Bodies sharing a negative group never collide with each other (one thug's limbs).</summary>
    public short CollisionGroup
    {
        get => collisionGroup;
        set
        {
            collisionGroup = value;
            for (var i = 0; i < Colliders.Count; i++)
            {
                var f = Colliders[i].Fixture;
                if (f != null)
                {
                    f.CollisionGroup = value;
                }
            }
        }
    }

    /// <summary>Kilograms; spread over the body's boxes by their area.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            ApplyMass();
        }
    }

    internal Body? Body { get; private set; }

    /// <summary>The colliders whose boxes ride on this body.</summary>
    internal List<BoxCollider2D> Colliders { get; } = new(4);

    /// <summary>The transform's version when body and transform last agreed.</summary>
    internal int SyncedVersion { get; set; }

    /// <summary>Nothing has moved the transform since body and transform last agreed.</summary>
    internal bool StandsAtTransform => Body != null && Transform.Version == SyncedVersion;

    /// <summary>Where the body stood before the step, for a bullet's sweep.</summary>
    internal AVector2 SweepFrom { get; set; }

    internal float SweepFromAngle { get; set; }

    /// <summary>The body's pose (x, y, angle in radians) when it last wrote its transform, and the transform's version then.</summary>
    internal Vector3 WrittenPose { get; set; } = new(float.NaN);

    internal int WrittenVersion { get; set; } = -1;

    internal Vector2 SweepFromVelocity { get; set; }

    /// <summary>Hierarchy depth, so parents are written back before their children.</summary>
    internal int Depth { get; set; }

    /// <summary>Writes its pose back each step: a held body too, so a parent's move never reads as a move by code.</summary>
    internal bool Moves => Body != null && Body.Enabled && (Body.BodyType != BodyType.Static || Frozen);

    protected internal override void Awake() => Runtime.Physics.AddBody(this);

    protected internal override void OnEnable()
    {
        if (Body != null)
        {
            Body.Enabled = true;
        }
    }

    protected internal override void OnDisable()
    {
        if (Body != null)
        {
            Body.Enabled = false;
        }
    }

    protected internal override void OnDestroy() => Runtime.Physics.RemoveBody(this);

    internal void CreateBody(World world)
    {
        var t = Transform;
        var body = kept != null
            ? KeptBody.Enter(world, kept, WorldPosition(t), WorldAngle(t), ToBodyType(kind))
            : world.CreateBody(WorldPosition(t), WorldAngle(t), ToBodyType(kind));
        kept = null;
        body.Tag = this;
        body.Enabled = false;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = ToAether(velocity);
        body.AngularVelocity = angularVelocity * DegToRad;
        Body = body;
        SyncedVersion = t.Version;
        ApplyMass();
    }

    /// <summary>A clone that may be used again keeps its Aether body for its next life: no new one is made then.</summary>
    internal bool KeepsBody => built != null;

    /// <summary>Takes back its body once it has left the world, for the next life.</summary>
    internal void KeepBody(Body body) => kept = body;

    /// <summary>Keeps the last velocities (a later read still answers) and lets go of the body.</summary>
    internal Body? ReleaseBody()
    {
        Thaw();
        var body = Body;
        if (body != null)
        {
            velocity = ToNumerics(body.LinearVelocity);
            angularVelocity = body.AngularVelocity * RadToDeg;
        }
        Body = null;
        Colliders.Clear();
        return body;
    }

    /// <summary>
    /// Aether recomputes mass from the boxes' areas whenever a box, the kind or the rotation
    /// lock changes; this scales it back to our mass (inertia in proportion).
    /// </summary>
    internal void ApplyMass()
    {
        if (Body == null || Body.BodyType != BodyType.Dynamic || !(mass > 0) || float.IsInfinity(mass))
        {
            return;
        }
        var before = Body.Mass;
        var inertia = Body.Inertia;
        Body.Mass = mass;
        if (before > 0 && inertia > 0)
        {
            Body.Inertia = inertia * (mass / before);
        }
    }

    /// <summary>Held in place by <see cref="RestsEarly"/>: a fixed body to Aether, a dynamic one to the game.</summary>
    internal bool Frozen { get; private set; }

    /// <summary>Steps in a row it has moved too little to see.</summary>
    internal int CalmSteps { get; set; }

    /// <summary>
    /// What it lay on when it was held (fixed or held bodies): if one moves or goes, it falls
    /// again. Made with the body, not when it first settles, so no step allocates it.
    /// </summary>
    internal List<RigidBody2D> Supports { get; } = new(4);

    /// <summary>Takes the body out of the solver where it lies; its mass and kind are kept for its return.</summary>
    internal void Freeze()
    {
        if (Body is not { } body || Frozen)
        {
            return;
        }
        Frozen = true;
        body.BodyType = BodyType.Static;
    }

    /// <summary>Back into the solver, at rest, where it was held.</summary>
    internal void Thaw()
    {
        if (!Frozen)
        {
            return;
        }
        Frozen = false;
        CalmSteps = 0;
        Supports.Clear();
        if (Body is { } body)
        {
            body.BodyType = ToBodyType(kind);
            ApplyMass();
            body.Awake = true;
        }
    }

    /// <summary>Wakes the body if it sleeps; a sleeping body is not integrated and so never falls.</summary>
    internal void WakeUp()
    {
        Thaw();
        if (Body is { Awake: false, BodyType: BodyType.Dynamic } body)
        {
            body.Awake = true;
        }
    }

    /// <summary>
    /// Aether has one gravity for the world. A scale of 1 uses it; any other scale switches it
    /// off for this body and applies mass × gravity × scale as a force instead. A sleeping body
    /// is not integrated, so it gets no force and is not woken by one: it sleeps only where it
    /// rests, and a change of its scale (or of the world's gravity) wakes it.
    /// </summary>
    internal void ApplyGravity(Vector2 gravity)
    {
        var body = Body;
        if (body == null || body.BodyType != BodyType.Dynamic || !body.Enabled)
        {
            return;
        }
        var scale = GravityScale;
        body.IgnoreGravity = scale != 1;
        if (scale != 0 && scale != 1 && body.Awake)
        {
            body.ApplyForce(ToAether(gravity * (scale * body.Mass)));
        }
    }

    void IRecyclable.KeepBuiltState() => built = new Built(this);

    /// <summary>As built, with no Aether body: a new one is made when it wakes, as for a fresh clone.</summary>
    void IRecyclable.RestoreBuiltState() => built!.PutBack(this);

    /// <summary>Everything a build may have set, and what a step and the sweep leave behind.</summary>
    private sealed class Built(RigidBody2D rb)
    {
        private readonly Vector2 velocity = rb.velocity;
        private readonly float angularVelocity = rb.angularVelocity;
        private readonly BodyKind kind = rb.kind;
        private readonly bool freezeRotation = rb.freezeRotation;
        private readonly short collisionGroup = rb.collisionGroup;
        private readonly float mass = rb.mass;
        private readonly float gravityScale = rb.gravityScale;
        private readonly bool restsEarly = rb.RestsEarly;
        private readonly bool isBullet = rb.IsBullet;
        private readonly int syncedVersion = rb.SyncedVersion;
        private readonly AVector2 sweepFrom = rb.SweepFrom;
        private readonly float sweepFromAngle = rb.SweepFromAngle;
        private readonly Vector3 writtenPose = rb.WrittenPose;
        private readonly int writtenVersion = rb.WrittenVersion;
        private readonly Vector2 sweepFromVelocity = rb.SweepFromVelocity;
        private readonly int depth = rb.Depth;
        private readonly bool frozen = rb.Frozen;
        private readonly int calmSteps = rb.CalmSteps;

        public void PutBack(RigidBody2D rb)
        {
            rb.velocity = velocity;
            rb.angularVelocity = angularVelocity;
            rb.kind = kind;
            rb.freezeRotation = freezeRotation;
            rb.collisionGroup = collisionGroup;
            rb.mass = mass;
            rb.gravityScale = gravityScale;
            rb.RestsEarly = restsEarly;
            rb.IsBullet = isBullet;
            rb.Body = null;
            rb.Colliders.Clear();
            rb.SyncedVersion = syncedVersion;
            rb.SweepFrom = sweepFrom;
            rb.SweepFromAngle = sweepFromAngle;
            rb.WrittenPose = writtenPose;
            rb.WrittenVersion = writtenVersion;
            rb.SweepFromVelocity = sweepFromVelocity;
            rb.Depth = depth;
            rb.Frozen = frozen;
            rb.CalmSteps = calmSteps;
            rb.Supports.Clear();
        }
    }
}
