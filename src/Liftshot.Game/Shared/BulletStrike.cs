using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>What a bullet's contact came to: already decided, a miss, or a hit on a thug.</summary>
internal enum Strike
{
    Ignored,
    Missed,
    Hit,
}

/// <summary>
/// A bullet's first contact decides its shot, on either floor: a thug's hit box is hit and the
/// bullet's box goes dead, so later contacts are ignored; anything else is a miss, and the bullet
/// may still meet a thug after it. What a miss does and what follows a hit are each floor's own.
/// </summary>
internal static class BulletStrike
{
    public static Strike Decide<TShootable>(Behaviour bullet, BoxCollider2D other, ref bool ignoreFutureTriggers, BoxCollider2D? bc)
        where TShootable : class, IShootable
    {
        if (ignoreFutureTriggers)
        {
            return Strike.Ignored;
        }
        bullet.Runtime.Log.Write("bullet hit something");
        var shootable = other.Object.Get<TShootable>();
        if (shootable == null)
        {
            return Strike.Missed;
        }
        ignoreFutureTriggers = true;
        shootable.GotHit();
        if (bc != null)
        {
            bc.Enabled = false;
        }
        return Strike.Hit;
    }

    /// <summary>After a hit: the blood bursts where the bullet is, and the bullet is gone.</summary>
    public static void Burst(Behaviour bullet, Template? blood)
    {
        var runtime = bullet.Runtime;
        if (blood != null)
        {
            runtime.Instantiate(blood).Transform.Position = bullet.Transform.Position;
        }
        runtime.Objects.Destroy(bullet.Object);
    }
}
