using nkast.Aether.Physics2D.Dynamics;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Aether's own rule for whether two fixtures may touch, for the tests it does not make for us
/// (a bullet's sweep): a shared non-zero group decides by its sign, otherwise both category
/// masks must accept the other, and at least one of the bodies must be dynamic.
/// </summary>
internal static class CollisionRules
{
    public static bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.Body.BodyType != BodyType.Dynamic && b.Body.BodyType != BodyType.Dynamic)
        {
            return false;
        }
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0)
        {
            return a.CollisionGroup > 0;
        }
        return (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
    }

    /// <summary>Whether Aether already has these two fixtures touching (walks the body's contact list).</summary>
    public static bool AreTouching(Fixture a, Fixture b)
    {
        for (var edge = a.Body.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c.IsTouching && ((c.FixtureA == a && c.FixtureB == b) || (c.FixtureA == b && c.FixtureB == a)))
            {
                return true;
            }
        }
        return false;
    }
}
