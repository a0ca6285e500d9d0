using System.Numerics;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Liftshot.Platform.Physics;

/// <summary>
/// A box on its object (size and offset in the object's local units). It rides on the nearest
/// rigid body of its object or its parents; without one it is static. A trigger reports
/// contacts but stops nothing. Its object's layer decides what it meets.
/// </summary>
public sealed class BoxCollider2D : Behaviour, IRecyclable
{
    private Vector2 size = Vector2.One;
    private Vector2 offset;
    private Built? built;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    public bool IsTrigger { get; set; }

    /// <summary>The body this box rides on; null for a static collider.</summary>
    public RigidBody2D? AttachedBody => Owner;

    /// <summary>The world-space axis-aligned box around the collider (a turned box counts by the box that holds it).</summary>
    public Bounds2D Bounds
    {
        get
        {
            var t = Transform;
            var s = t.LossyScale;
            var hx = MathF.Abs(Size.X * s.X) / 2;
            var hy = MathF.Abs(Size.Y * s.Y) / 2;
            var c = t.TransformPoint(new Vector3(Offset, 0));
            var r = t.EulerZ * (MathF.PI / 180f);
            var cos = MathF.Abs(Trig.Cos(r));
            var sin = MathF.Abs(Trig.Sin(r));
            return new Bounds2D(new Vector2(c.X, c.Y), new Vector2((hx * cos) + (hy * sin), (hx * sin) + (hy * cos)));
        }
    }

    /// <summary>Between OnEnable and OnDisable: only then does it touch, report and get hit by rays.</summary>
    internal bool IsLive { get; private set; }

    internal Fixture? Fixture { get; set; }

    internal RigidBody2D? Owner { get; set; }

    /// <summary>The static body of its own, for a collider without a rigid body.</summary>
    internal Body? StaticBody { get; set; }

    internal ColliderShape Shape { get; set; }

    internal bool ShapeDirty { get; set; }

    /// <summary>The transform's version when the box was last placed.</summary>
    internal int SyncedVersion { get; set; }

    protected internal override void Awake() => Runtime.Physics.AddCollider(this);

    protected internal override void OnEnable()
    {
        IsLive = true;
        Runtime.Physics.ColliderChanged(this);
    }

    // Off at once, so a hit box switched off in a contact handler reports nothing more.
    protected internal override void OnDisable()
    {
        IsLive = false;
        Runtime.Physics.DetachCollider(this);
    }

    protected internal override void OnDestroy() => Runtime.Physics.RemoveCollider(this);

    internal override void OnObjectLayerChanged()
    {
        if (Fixture != null)
        {
            Runtime.Physics.Refilter(this);
        }
    }

    private void ShapeChanged()
    {
        if (IsLive && Object?.Runtime != null)
        {
            ShapeDirty = true;
            Runtime.Physics.ColliderChanged(this);
        }
    }

    void IRecyclable.KeepBuiltState() => built = new Built(this);

    /// <summary>As built, on no body and with no box in the world: both come when it wakes.</summary>
    void IRecyclable.RestoreBuiltState() => built!.PutBack(this);

    private sealed class Built(BoxCollider2D c)
    {
        private readonly Vector2 size = c.size;
        private readonly Vector2 offset = c.offset;
        private readonly bool isTrigger = c.IsTrigger;
        private readonly bool isLive = c.IsLive;
        private readonly ColliderShape shape = c.Shape;
        private readonly bool shapeDirty = c.ShapeDirty;
        private readonly int syncedVersion = c.SyncedVersion;

        public void PutBack(BoxCollider2D c)
        {
            c.size = size;
            c.offset = offset;
            c.IsTrigger = isTrigger;
            c.IsLive = isLive;
            c.Fixture = null;
            c.Owner = null;
            c.StaticBody = null;
            c.Shape = shape;
            c.ShapeDirty = shapeDirty;
            c.SyncedVersion = syncedVersion;
        }
    }
}
