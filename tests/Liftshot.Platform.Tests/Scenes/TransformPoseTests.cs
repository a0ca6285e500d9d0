/*
 * Compares Transform.SetPose2D with setting Position and then EulerZ, on two identical chains made
 * by Chain. The results are read from the local values, because those are what the transform has
 * to work out from its parents. Bits turns the floats into integers, so the comparison allows no
 * rounding difference.
 */
using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Scenes;

/// <summary>A body's pose written in one go must leave exactly what setting position then rotation leaves.</summary>
public sealed class TransformPoseTests
{
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 0.5f, 33f)]
    [InlineData(-1f, 1f, -71.3f)]
    [InlineData(1.5f, -2f, 190f)]
    public void A_pose_set_in_one_go_matches_position_then_rotation_to_the_bit(float scaleX, float scaleY, float turn)
    {
        var (oneGo, twoSteps) = (Chain(scaleX, scaleY, turn), Chain(scaleX, scaleY, turn));

        oneGo.SetPose2D(3.37f, -1.91f, 47.2f);
        // World Z is passed back in, as SetPose2D takes no depth and must leave it alone.
        twoSteps.Position = new Vector3(3.37f, -1.91f, twoSteps.Position.Z);
        twoSteps.EulerZ = 47.2f;

        Assert.Equal(Bits(twoSteps.LocalPosition), Bits(oneGo.LocalPosition));
        Assert.Equal(BitConverter.SingleToInt32Bits(twoSteps.LocalEulerZ), BitConverter.SingleToInt32Bits(oneGo.LocalEulerZ));
    }

    [Fact]
    public void A_root_pose_set_in_one_go_keeps_its_depth()
    {
        var t = new SceneObject("root").Transform;
        t.LocalPosition = new Vector3(1, 2, 5);

        t.SetPose2D(-4, 8, 12);

        // Without a parent, local and world pose are the same, so the 5 set through LocalPosition
        // is read back through Position.
        Assert.Equal(new Vector3(-4, 8, 5), t.Position);
        Assert.Equal(12, t.EulerZ);
    }

    /// <summary>A limb three deep under turned, scaled parents, as in a ragdoll.</summary>
    private static Transform Chain(float scaleX, float scaleY, float turn)
    {
        var root = new SceneObject("root").Transform;
        root.LocalPosition = new Vector3(0.7f, -2.3f, 1.5f);
        root.LocalEulerZ = turn;
        root.LocalScale = new Vector3(scaleX, scaleY, 1);
        var torso = new SceneObject("torso").Transform;
        torso.SetParent(root, keepWorld: false);
        // Each level has its own offset, turn and depth, so a parent skipped in the conversion
        // would change the limb's local values.
        torso.LocalPosition = new Vector3(0.31f, 0.9f, -0.2f);
        torso.LocalEulerZ = 17.9f;
        var limb = new SceneObject("limb").Transform;
        limb.SetParent(torso, keepWorld: false);
        limb.LocalPosition = new Vector3(-0.4f, 0.25f, 0.1f);
        limb.LocalEulerZ = -5.5f;
        return limb;
    }

    /// <summary>
    /// Float equality treats 0 and -0 as equal; their bit patterns differ.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
