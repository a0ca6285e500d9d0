using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Liftshot.Platform.Physics;

/// <summary>
/// A box's collision filter, set as a whole. Aether's three filter setters each tell the broad
/// phase to look for the box's pairs again, so a box whose layer and group change was looked up
/// two or three times at the next pass, with the same pairs found: a spawning thug's eight boxes
/// were 28 look-ups instead of 8, a killed thug's parts some 70 pairs instead of about 25. Set
/// here, a box joining a body carries its filter in and is looked up once for joining, and a box
/// already on one is looked up once for the whole change, its contacts checked again as before.
/// </summary>
internal static class FixtureFilter
{
    /// <summary>Sets the filter of a box that is on no body, without any look-up: the body it joins looks it up.</summary>
    public static void WriteUnjoined(Fixture fixture, Category categories, Category collidesWith, short group)
    {
        if (fixture.Body != null)
        {
            throw new InvalidOperationException("a box on a body is filtered through Apply");
        }
        Write(fixture, categories, collidesWith, group);
    }

    /// <summary>Sets the filter of a box on a body as its setters would, looking it up once if anything changed.</summary>
    public static void Apply(Fixture fixture, Category categories, Category collidesWith, short group)
    {
        if (fixture.CollisionCategories == categories && fixture.CollidesWith == collidesWith && fixture.CollisionGroup == group)
        {
            return;
        }
        Write(fixture, categories, collidesWith, group);
        if (fixture.Body is not { } body)
        {
            return;
        }
        // What each setter does after its write: the box's contacts are filtered again at the
        // next collide, and the broad phase looks the box up for new pairs.
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA == fixture || contact.FixtureB == fixture)
            {
                SetFilterFlag(contact, true);
            }
        }
        if (body.World is { } world)
        {
            var broadPhase = world.ContactManager.BroadPhase;
            for (var i = 0; i < fixture.ProxyCount; i++)
            {
                broadPhase.TouchProxy(fixture.Proxies[i].ProxyId);
            }
        }
    }

    private static void Write(Fixture fixture, Category categories, Category collidesWith, short group)
    {
        Categories(fixture) = categories;
        CollidesWith(fixture) = collidesWith;
        Group(fixture) = group;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collisionCategories")]
    private static extern ref Category Categories(Fixture fixture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collidesWith")]
    private static extern ref Category CollidesWith(Fixture fixture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collisionGroup")]
    private static extern ref short Group(Fixture fixture);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_FilterFlag")]
    private static extern void SetFilterFlag(Contact contact, bool value);
}
