namespace Liftshot.Platform.Tests.Physics;

/// <summary>
/// Boxes meet where their boxes are: a body a hair beside a ledge falls past its corner, while
/// one whose box overlaps the ledge by a hair stands on it.
/// </summary>
public sealed class SkinGrazeTests
{
    // A ledge whose left end is at x = 0.8 and top at y = 0.5.
    private const float LedgeLeft = 0.8f;

    [Theory]
    [InlineData(-0.012f, false)]
    [InlineData(-0.004f, false)]
    [InlineData(0.004f, true)]
    [InlineData(0.1f, true)]
    public void A_body_dropped_by_a_ledge_corner_stands_on_it_only_if_its_box_overlaps_the_ledge(float overlap, bool stands)
    {
        var scene = new PhysicsScene();
        scene.Box("ledge", LedgeLeft + 0.5f, 0, 1, 1);
        // Its right edge `overlap` past the ledge's left end, its feet just above the ledge.
        var rb = scene.Body("bird", LedgeLeft + overlap - 0.28f, 0.92f, 0.56f, 0.8f, b => { b.FreezeRotation = true; b.GravityScale = 2.5f; });

        scene.Frames(60);

        if (stands)
        {
            Assert.InRange(rb.Transform.Position.Y, 0.88f, 0.93f);
        }
        else
        {
            Assert.True(rb.Transform.Position.Y < 0, $"still at {rb.Transform.Position}");
        }
    }

    [Fact]
    public void A_body_sliding_down_a_wall_past_its_bottom_end_does_not_catch_on_its_corner()
    {
        var scene = new PhysicsScene();
        // A wall from y = 1 up, its face at x = 0; a body pressed against it from the left, a hair short.
        scene.Box("wall", 0.5f, 3, 1, 4);
        var rb = scene.Body("slider", -0.29f, 4, 0.56f, 0.8f, b => b.FreezeRotation = true);

        scene.Frames(90);

        Assert.True(rb.Transform.Position.Y < 0, $"still at {rb.Transform.Position}");
    }
}
