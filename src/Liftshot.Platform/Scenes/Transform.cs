using System.Numerics;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Scenes;

/// <summary>
/// Position, rotation about z (Euler degrees, counter-clockwise, y up) and scale of an object,
/// relative to its parent. World values are composed on demand so they can never be stale.
/// </summary>
public sealed class Transform : IMoveTarget
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localEulerZ;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner)
    {
        Object = owner;
    }

    public SceneObject Object { get; }

    ILiveTarget IMoveTarget.Holder => Object;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change so followers (physics bodies) can tell a script moved it.</summary>
    public int Version { get; private set; }


    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public float LocalEulerZ
    {
        get => localEulerZ;
        set { localEulerZ = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float EulerZ
    {
        get => Parent == null ? localEulerZ : Parent.EulerZ + (Parent.FlipSign * localEulerZ);
        set => LocalEulerZ = Parent == null ? value : (value - Parent.EulerZ) * Parent.FlipSign;
    }

    /// <summary>The scale in world space (the product of the chain; rotation does not skew it).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    /// <summary>A mirrored parent (negative x or y scale, not both) turns its children the other way.</summary>
    private float FlipSign
    {
        get
        {
            var s = LossyScale;
            return (s.X < 0) != (s.Y < 0) ? -1f : 1f;
        }
    }

    public void SetPositionX(float x) { var p = Position; Position = new Vector3(x, p.Y, p.Z); }

    public void SetPositionY(float y) { var p = Position; Position = new Vector3(p.X, y, p.Z); }

    public void SetLocalX(float x) => LocalPosition = new Vector3(x, localPosition.Y, localPosition.Z);

    public void SetLocalY(float y) => LocalPosition = new Vector3(localPosition.X, y, localPosition.Z);

    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LossyScale;
        var r = EulerZ * (MathF.PI / 180f);
        var (sin, cos) = Trig.SinCos(r);
        var x = local.X * s.X;
        var y = local.Y * s.Y;
        var p = Position;
        return new Vector3(p.X + (x * cos) - (y * sin), p.Y + (x * sin) + (y * cos), p.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = LossyScale;
        var r = -EulerZ * (MathF.PI / 180f);
        var (sin, cos) = Trig.SinCos(r);
        var p = Position;
        var dx = world.X - p.X;
        var dy = world.Y - p.Y;
        var x = (dx * cos) - (dy * sin);
        var y = (dx * sin) + (dy * cos);
        return new Vector3(s.X == 0 ? 0 : x / s.X, s.Y == 0 ? 0 : y / s.Y, world.Z - p.Z);
    }

    /// <summary>
    /// Sets world x, y and rotation together, keeping z: the same values as setting
    /// <see cref="Position"/> then <see cref="EulerZ"/>, with the parent's pose composed once
    /// (a body writing back its pose each step, deep in a ragdoll).
    /// </summary>
    internal void SetPose2D(float x, float y, float eulerZ)
    {
        if (Parent == null)
        {
            localPosition = new Vector3(x, y, localPosition.Z);
            localEulerZ = eulerZ;
            Touch();
            return;
        }
        var s = Parent.LossyScale;
        var parentEuler = Parent.EulerZ;
        var p = Parent.Position;
        var z = p.Z + localPosition.Z;
        var (sin, cos) = Trig.SinCos(-parentEuler * (MathF.PI / 180f));
        var dx = x - p.X;
        var dy = y - p.Y;
        var lx = (dx * cos) - (dy * sin);
        var ly = (dx * sin) + (dy * cos);
        localPosition = new Vector3(s.X == 0 ? 0 : lx / s.X, s.Y == 0 ? 0 : ly / s.Y, z - p.Z);
        localEulerZ = (eulerZ - parentEuler) * ((s.X < 0) != (s.Y < 0) ? -1f : 1f);
        Touch();
    }

    /// <summary>Re-parents, keeping the world position unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot be parented under itself.");
            }
        }
        var world = Position;
        var worldZ = EulerZ;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = world;
            EulerZ = worldZ;
        }
        Touch();
    }

    /// <summary>A transform's own values as a build leaves them (its version too: followers compare it).</summary>
    internal readonly record struct BuiltState(Vector3 LocalPosition, float LocalEulerZ, Vector3 LocalScale, int Version);

    internal BuiltState KeepBuilt() => new(localPosition, localEulerZ, localScale, Version);

    /// <summary>Puts back a built pose, parent and children in their built order, without touching anyone.</summary>
    internal void RestoreBuilt(in BuiltState state, Transform? parent, Transform[] builtChildren)
    {
        localPosition = state.LocalPosition;
        localEulerZ = state.LocalEulerZ;
        localScale = state.LocalScale;
        Version = state.Version;
        Parent = parent;
        children.Clear();
        for (var i = 0; i < builtChildren.Length; i++)
        {
            children.Add(builtChildren[i]);
        }
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void Touch()
    {
        Version++;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Touch();
        }
    }
}
