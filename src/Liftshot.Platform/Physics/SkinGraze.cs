using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Aether wraps every box in a thin skin (its polygon radius, 0.01 m) and lets a face catch a box
/// that only comes within that skin of the face's end. A bird a hair beside a ledge would then
/// stand on the ledge's corner, held up by nothing its rays or its bounds can see, neither
/// landed nor falling. Two boxes therefore push on each other only where their boxes overlap
/// along the face they meet; a touch of skins past a corner is switched off for the step.
/// </summary>
internal static class SkinGraze
{
    public static bool IsOnly(Contact contact)
    {
        contact.GetWorldManifold(out var normal, out _);
        if (!TryBox(contact.FixtureA, out var aMin, out var aMax) || !TryBox(contact.FixtureB, out var bMin, out var bMax))
        {
            return false;
        }
        // A push along x needs the boxes to share some height; a push along y, some width.
        return MathF.Abs(normal.X) >= MathF.Abs(normal.Y)
            ? aMax.Y < bMin.Y || bMax.Y < aMin.Y
            : aMax.X < bMin.X || bMax.X < aMin.X;
    }

    /// <summary>The axis-aligned box around the fixture's polygon as it stands now, skin left out.</summary>
    private static bool TryBox(Fixture fixture, out AVector2 min, out AVector2 max)
    {
        min = default;
        max = default;
        if (fixture.Shape is not PolygonShape polygon || polygon.Vertices.Count == 0)
        {
            return false;
        }
        fixture.Body.GetTransform(out AetherTransform xf);
        var vertices = polygon.Vertices;
        var first = vertices[0];
        min = max = AetherTransform.Multiply(ref first, ref xf);
        for (var i = 1; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var p = AetherTransform.Multiply(ref v, ref xf);
            min = new AVector2(MathF.Min(min.X, p.X), MathF.Min(min.Y, p.Y));
            max = new AVector2(MathF.Max(max.X, p.X), MathF.Max(max.Y, p.Y));
        }
        return true;
    }
}
