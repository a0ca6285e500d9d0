/*
 * Checks free fall against numbers worked out by hand, that a gravity scale of zero leaves a body
 * exactly where it was, and that setting a transform moves the body in the engine too. Each test
 * places one body in an otherwise empty scene, so no contact can disturb the result.
 */
namespace Liftshot.Platform.Tests.Physics;

public sealed class GravityTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0.5f)]
    public void A_body_falls_under_gravity_times_its_scale(float scale)
    {
        var scene = new PhysicsScene();
        var rb = scene.Body("faller", 0, 0, 1, 1, b => b.GravityScale = scale);

        scene.Frames(60);

        // One second of 1/60 s steps, integrated as Aether does (velocity first, then position).
        var g = 9.81f * scale;
        Assert.Equal(-g, rb.Velocity.Y, 0.01f);
        // The 1830 is 1 + 2 + ... + 60: after step n the speed is n·g/60 and adds n·g/3600 to the
        // fall. At scale 1 that gives 4.99, not the 4.905 of the continuous formula.
        Assert.Equal(-g * 1830f / 3600f, rb.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_body_with_gravity_scale_zero_stays_put()
    {
        var scene = new PhysicsScene();
        var rb = scene.Body("floater", 2, 3, 1, 1, b => b.GravityScale = 0);

        scene.Frames(60);

        Assert.Equal(0, rb.Velocity.Y);
        Assert.Equal(3, rb.Transform.Position.Y);
        Assert.Equal(2, rb.Transform.Position.X);
    }

    [Fact]
    public void A_body_moved_by_code_is_teleported_and_keeps_falling_from_there()
    {
        var scene = new PhysicsScene();
        var rb = scene.Body("faller", 0, 0, 1, 1);
        scene.Frames(10);

        rb.Transform.Position = new System.Numerics.Vector3(5, 10, 0);
        scene.Frames(1);

        Assert.Equal(5, rb.Transform.Position.X, 0.001f);
        Assert.InRange(rb.Transform.Position.Y, 9.9f, 10f);
    }
}
