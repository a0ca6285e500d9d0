using Liftshot.Game.Modes.Classic;
using Liftshot.Platform.Scenes;
using Liftshot.Testing;
using Liftshot.Tests.Content;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

/// <summary>
/// The twin-gun floor's bullet and muzzle flash are used again once they have gone: the bullet
/// handed out a second time is, field by field through its flight, the one a fresh build makes,
/// and once warm a shot costs no allocation.
/// </summary>
public sealed class KeptClassicBulletTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    private (ClassicFixture Floor, Template Bullet, Template Flash) Floor()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f, leftAmmo: 50, rightAmmo: 50);
        var bullet = ClassicPlayer.Bullet(content.Art, floor.Blood);
        var flash = ClassicPlayer.MuzzleFlash(content.Art);
        floor.Player.bulletPrefab = bullet;
        floor.Player.gunshotEffectPrefab = flash;
        f.Frames(1);
        return (floor, bullet, flash);
    }

    [Fact]
    public void A_twin_gun_bullet_used_again_is_a_fresh_bullet_field_by_field_through_its_flight()
    {
        var (floor, template, _) = Floor();
        var f = floor.F;
        KeptFlight.AssertLikeFresh(f, template, floor.PressLeft, () =>
        {
            var fresh = f.Runtime.Instantiate(template, floor.Left.startTransform!.Position);
            fresh.Get<Bullet>()!.Init(floor.Left.lr!);
            return fresh;
        });
    }

    [Fact]
    public void Once_a_twin_gun_bullet_and_flash_have_come_and_gone_a_shot_allocates_nothing()
    {
        var (floor, bullet, flash) = Floor();
        var f = floor.F;
        var left = true;
        long Shot()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (left)
            {
                floor.PressLeft();
            }
            else
            {
                floor.PressRight();
            }
            left = !left;
            f.Frames(1);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            f.Seconds(2.2f);
            return made;
        }
        var cold = Shot();
        Shot();

        WarmAllocation.AssertNone("each shot", Shot, cold);
        Assert.Equal(1, bullet.KeptCount);
        Assert.Equal(1, flash.KeptCount);
    }
}
