using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Liftshot.Platform.Scenes.Transform;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Conversions between our types and Aether's. Aether's world is y-up like ours and in metres,
/// so nothing is flipped or scaled: only vector types and degrees versus radians change.
/// </summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    public static AVector2 WorldPosition(Transform t)
    {
        var p = t.Position;
        return new AVector2(p.X, p.Y);
    }

    public static float WorldAngle(Transform t) => t.EulerZ * DegToRad;

    public static BodyType ToBodyType(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>A layer bit mask as Aether's categories (bit 31 included: the cast keeps the bits).</summary>
    public static Category ToCategory(uint bits) => (Category)unchecked((int)bits);
}
