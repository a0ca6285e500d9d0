using System.Numerics;
using Liftshot.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using static Liftshot.Platform.Physics.AetherMath;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Pins its object's body to <see cref="ConnectedBody"/> at an anchor, free to turn (a ragdoll's
/// shoulder or knee), optionally within limits. The joint is made when it is switched on if both
/// bodies exist then (so a spawn makes all its physics at once, and the steps after it make
/// nothing), else at the first step where they do; it goes for good when either body goes.
/// </summary>
public sealed class RevoluteJoint2D : Behaviour, IRecyclable
{
    private RevoluteJoint? joint;

    /// <summary>The joint of an earlier life has been given a new joint's zero impulses: it may be used again.</summary>
    private bool cleared;
    private bool live;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private Built? built;

    public RigidBody2D? ConnectedBody { get; set; }

    /// <summary>The pin, in this object's local space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pin in the connected object's local space; ignored while <see cref="AutoConfigureConnectedAnchor"/> is on.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>Takes the connected anchor from where the pin stands when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>Degrees this body may turn clockwise (negative) relative to the connected one, from its pose when joined.</summary>
    public float LowerAngle
    {
        get => lowerAngle;
        set
        {
            lowerAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>Degrees this body may turn counter-clockwise relative to the connected one, from its pose when joined.</summary>
    public float UpperAngle
    {
        get => upperAngle;
        set
        {
            upperAngle = value;
            ApplyLimits();
        }
    }

    public bool IsConnected => joint?.World != null;

    /// <summary>Connected with a body that moves this step: the solver works on it.</summary>
    internal bool IsSolved => IsConnected && (Moving(joint!.BodyA) || Moving(joint.BodyB));

    /// <summary>This body's turn relative to the connected one since joined, in degrees.</summary>
    public float JointAngle => IsConnected ? joint!.JointAngle * RadToDeg : 0;

    protected internal override void Awake() => Runtime.Physics.AddJoint(this);

    protected internal override void OnEnable()
    {
        live = true;
        Runtime.Physics.ConnectNow(this);
    }

    protected internal override void OnDisable()
    {
        live = false;
        Disconnect();
    }

    protected internal override void OnDestroy()
    {
        Disconnect();
        Runtime.Physics.RemoveJoint(this);
    }

    /// <summary>
    /// Pins the two bodies where they stand. Between steps (<paramref name="onlyWhereTheyAre"/>)
    /// only if both bodies stand where their transforms are; else the next step pins them, once
    /// it has put them there.
    /// </summary>
    internal void TryConnect(World world, bool onlyWhereTheyAre = false)
    {
        if (!live || IsConnected)
        {
            return;
        }
        var own = Object.Get<RigidBody2D>();
        var other = ConnectedBody;
        if (own?.Body == null || other?.Body == null || other == own)
        {
            return;
        }
        if (onlyWhereTheyAre && (!own.StandsAtTransform || !other.StandsAtTransform))
        {
            return;
        }
        var pin = ToAether(Flat(Transform.TransformPoint(new Vector3(Anchor, 0))));
        var otherPin = AutoConfigureConnectedAnchor
            ? pin
            : ToAether(Flat(other.Transform.TransformPoint(new Vector3(ConnectedAnchor, 0))));
        // The connected body is A, so the joint angle reads as this body's turn.
        var anchorA = other.Body.GetLocalPoint(otherPin);
        var anchorB = own.Body.GetLocalPoint(pin);
        if (cleared && joint != null && joint.BodyA == other.Body && joint.BodyB == own.Body)
        {
            Rejoin(joint, anchorA, anchorB);
        }
        else
        {
            joint = new RevoluteJoint(other.Body, own.Body, anchorA, anchorB, false);
        }
        cleared = false;
        ApplyLimits();
        world.Add(joint);
    }

    /// <summary>The kept joint set as a new one on the same bodies would be.</summary>
    private void Rejoin(RevoluteJoint kept, AVector2 anchorA, AVector2 anchorB)
    {
        kept.LocalAnchorA = anchorA;
        kept.LocalAnchorB = anchorB;
        kept.ReferenceAngle = kept.BodyB.Rotation - kept.BodyA.Rotation;
        // A change of the limit switch zeroes the limit's impulse, which a new joint has not yet.
        kept.LimitEnabled = !useLimits;
    }

    /// <summary>A clone that may be used again keeps its Aether joint once it has left the world.</summary>
    internal bool KeepsJoint => built != null && joint != null && !IsConnected;

    /// <summary>Clears the kept joint for its next life once both its bodies have left the world too; false while one is still in it.</summary>
    internal bool TryClear(JointRestart restart)
    {
        if (joint == null || joint.BodyA.World != null || joint.BodyB.World != null)
        {
            return false;
        }
        cleared = restart.Clear(joint);
        return true;
    }

    private void Disconnect()
    {
        if (IsConnected)
        {
            joint!.World.Remove(joint);
        }
        // Kept for a later life, but what it carries now a new joint would not.
        cleared = false;
    }

    private void ApplyLimits()
    {
        if (joint == null)
        {
            return;
        }
        joint.LimitEnabled = useLimits;
        if (useLimits)
        {
            joint.SetLimits(MathF.Min(lowerAngle, upperAngle) * DegToRad, MathF.Max(lowerAngle, upperAngle) * DegToRad);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static bool Moving(Body body) => body.Enabled && body.Awake && body.BodyType == BodyType.Dynamic;

    void IRecyclable.KeepBuiltState() => built = new Built(this);

    /// <summary>As built and unpinned: the engine's joint, cleared when it left, is pinned again when both bodies are there.</summary>
    void IRecyclable.RestoreBuiltState() => built!.PutBack(this);

    private sealed class Built(RevoluteJoint2D j)
    {
        private readonly bool useLimits = j.useLimits;
        private readonly float lowerAngle = j.lowerAngle;
        private readonly float upperAngle = j.upperAngle;
        private readonly RigidBody2D? connectedBody = j.ConnectedBody;
        private readonly Vector2 anchor = j.Anchor;
        private readonly Vector2 connectedAnchor = j.ConnectedAnchor;
        private readonly bool autoConfigure = j.AutoConfigureConnectedAnchor;

        public void PutBack(RevoluteJoint2D j)
        {
            j.live = false;
            j.useLimits = useLimits;
            j.lowerAngle = lowerAngle;
            j.upperAngle = upperAngle;
            j.ConnectedBody = connectedBody;
            j.Anchor = anchor;
            j.ConnectedAnchor = connectedAnchor;
            j.AutoConfigureConnectedAnchor = autoConfigure;
        }
    }
}
