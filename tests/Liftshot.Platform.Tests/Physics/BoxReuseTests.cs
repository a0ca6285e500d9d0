using System.Numerics;
using Liftshot.Platform.Physics;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>A box taken off a body that went serves the next body with a box of that shape, and meets what a new box would.</summary>
public sealed class BoxReuseTests
{
    [Theory]
    [InlineData(null, "bullet", false)]
    [InlineData("bullet", null, true)]
    [InlineData("debris", "debris", true)]
    public void A_box_given_again_meets_what_its_new_layer_meets(string? firstLayer, string? secondLayer, bool lands)
    {
        var scene = new PhysicsScene();
        // Bullets pass through debris: a floor on the debris layer stops anything else.
        scene.Box("floor", 0, -0.5f, 20, 1, layer: "debris", log: false);
        var first = Faller(scene, firstLayer);
        scene.Frames(40);
        scene.Runtime.Objects.Destroy(first.Object);
        scene.Frames(1);

        var second = Faller(scene, secondLayer);
        scene.Frames(60);

        var y = second.Transform.Position.Y;
        if (lands)
        {
            Assert.InRange(y, 0.45f, 0.55f);
        }
        else
        {
            Assert.True(y < -2, "fell through to " + y);
        }
    }

    private static RigidBody2D Faller(PhysicsScene scene, string? layer)
    {
        var rb = scene.Body("faller", 0, 2, 1, 1, log: false);
        if (layer != null)
        {
            rb.Object.SetLayer(layer);
        }
        return rb;
    }
}
