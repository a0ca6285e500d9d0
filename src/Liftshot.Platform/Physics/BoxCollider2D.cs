using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Physics;

/// <summary>
/// A box on its object (size and offset in the object's local units). Without a body in its
/// parent chain it is static. A trigger reports contacts but stops nothing.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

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
            var cos = MathF.Abs(MathF.Cos(r));
            var sin = MathF.Abs(MathF.Sin(r));
            return new Bounds2D(new Vector2(c.X, c.Y), new Vector2((hx * cos) + (hy * sin), (hx * sin) + (hy * cos)));
        }
    }
}
