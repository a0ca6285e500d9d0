using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using static Liftshot.Platform.Physics.AetherMath;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Liftshot.Platform.Physics;

/// <summary>
/// The game's ray casts over Aether's. The callbacks are made once (a fresh delegate per cast
/// would allocate) and read the cast in progress from fields. Aether reports hits in tree
/// order, so they are put in order of distance here.
/// </summary>
internal sealed class RayQuery
{
    /// <summary>A longer ray (an "infinite" one, say) is cut to this many metres.</summary>
    public const float MaxDistance = 100_000f;

    private readonly World world;
    private readonly RayCastReportFixtureDelegate onNearest;
    private readonly RayCastReportFixtureDelegate onEvery;
    private ContactFilter2D? filter;
    private List<RaycastHit2D>? results;
    private float length;
    private RaycastHit2D nearest;
    private bool found;

    public RayQuery(World world)
    {
        this.world = world;
        onNearest = ReportNearest;
        onEvery = ReportEvery;
    }

    public RaycastHit2D? First(Vector2 origin, Vector2 direction, float distance)
    {
        if (!TryMakeRay(direction, distance, out var dir, out length))
        {
            return null;
        }
        found = false;
        world.RayCast(onNearest, ToAether(origin), ToAether(origin + (dir * length)));
        return found ? nearest : null;
    }

    public int All(Vector2 origin, Vector2 direction, ContactFilter2D? through, List<RaycastHit2D> into, float distance)
    {
        into.Clear();
        if (!TryMakeRay(direction, distance, out var dir, out length))
        {
            return 0;
        }
        filter = through;
        results = into;
        world.RayCast(onEvery, ToAether(origin), ToAether(origin + (dir * length)));
        filter = null;
        results = null;
        return into.Count;
    }

    /// <summary>A zero (or broken) direction or distance casts nothing.</summary>
    public static bool TryMakeRay(Vector2 direction, float distance, out Vector2 dir, out float length)
    {
        var d = direction.Length();
        dir = d > 1e-5f && float.IsFinite(d) ? direction / d : Vector2.Zero;
        length = MathF.Min(distance, MaxDistance);
        return dir != Vector2.Zero && length > 0;
    }

    /// <summary>Clipping the ray to each hit leaves Aether's last report the nearest.</summary>
    private float ReportNearest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not BoxCollider2D c || !c.IsLive)
        {
            return -1;
        }
        var distance = fraction * length;
        if (!found || distance < nearest.Distance)
        {
            nearest = new RaycastHit2D(c, ToNumerics(point), ToNumerics(normal), distance);
            found = true;
        }
        return fraction;
    }

    private float ReportEvery(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not BoxCollider2D c || !c.IsLive || (filter != null && !filter.Accepts(c)))
        {
            return -1;
        }
        var hit = new RaycastHit2D(c, ToNumerics(point), ToNumerics(normal), fraction * length);
        var list = results!;
        var at = list.Count;
        while (at > 0 && list[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        list.Insert(at, hit);
        return 1;
    }
}
