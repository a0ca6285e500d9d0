/*
 * Checks that bullets moving several metres a step neither skip thin walls nor report contacts in
 * the wrong order.
 */
namespace Liftshot.Platform.Tests.Physics;

public sealed class BulletTests
{
    [Fact]
    public void A_fast_bullet_is_stopped_and_reported_by_a_thin_wall()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", 5, 0, 0.1f, 4);
        // At 60 steps a second, a speed of 200 is about 3.33 a step: free flight would go from
        // 3.33 to 6.67, right over the wall whose near face is at 4.95.
        var bullet = scene.Bullet(0, 200);

        scene.Frames(10);

        Assert.Equal(new[] { "wall" }, PhysicsScene.Told(bullet));
        Assert.Equal(new[] { "bullet" }, PhysicsScene.Told(wall));
        Assert.InRange(bullet.Transform.Position.X, 4.8f, 4.91f);
    }

    [Fact]
    public void A_bullet_passes_a_wall_on_a_layer_it_does_not_collide_with()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", 5, 0, 0.1f, 4);
        var bullet = scene.Bullet(0, 200, layer: "bullet");
        wall.SetLayer("debris");

        scene.Frames(6);

        Assert.Empty(PhysicsScene.Told(bullet));
        Assert.Empty(PhysicsScene.Told(wall));
        // Six steps at full speed: Aether's own cap of 2 m a step does not slow it.
        Assert.Equal(20f, bullet.Transform.Position.X, 0.01f);
        Assert.Equal(200f, bullet.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_hit_box_and_a_wall_met_in_one_step_are_told_nearest_first()
    {
        var scene = new PhysicsScene();
        // The wall is added first, so creation order would give the wrong answer. The bullet's
        // step from 1 to 4.33 crosses both the hit box at 2.8 and the wall at 3.55.
        scene.Box("wall", 3.6f, 0, 0.1f, 4);
        scene.Box("hitbox", 3, 0, 0.4f, 1, trigger: true);
        var bullet = scene.Bullet(1, 200);

        scene.Frames(1);

        Assert.Equal(new[] { "hitbox", "wall" }, PhysicsScene.Told(bullet));
        Assert.True(bullet.Transform.Position.X < 3.55f);
    }
}
