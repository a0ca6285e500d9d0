using System.Numerics;

namespace Liftshot.Platform.Physics;

/// <summary>
/// A box as its body holds it: centre and turn in the body's frame (metres, radians) and
/// half-size. Kept so a collider is rebuilt only when its box really changed.
/// </summary>
internal readonly record struct ColliderShape(Vector2 Centre, float Angle, Vector2 HalfSize)
{
    private const float Tolerance = 1e-5f;

    public bool NearlyEquals(ColliderShape other) =>
        Near(Centre.X, other.Centre.X) && Near(Centre.Y, other.Centre.Y) && Near(Angle, other.Angle)
        && Near(HalfSize.X, other.HalfSize.X) && Near(HalfSize.Y, other.HalfSize.Y);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}
