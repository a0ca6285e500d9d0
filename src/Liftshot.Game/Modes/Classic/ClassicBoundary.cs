using System.Numerics;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The floor bodies come to rest on, which bullets pass through, and on each side the miss
/// detectors a missed bullet meets: one beyond the thugs, one below the floor under that
/// side's sweep. Nothing else stands in a bullet's way, so every miss ends the run.
/// </summary>
internal static class ClassicBoundary
{
    private const float Depth = 4;
    private const float Reach = 6;

    public static SceneObject Build()
    {
        var root = new SceneObject("boundary");
        var ground = new SceneObject("floor", root) { Tag = "Ground" };
        ground.Transform.LocalPosition = new Vector3(0, ClassicLayout.FeetY - 0.25f, 0);
        // Bodies on the debris layer land on it; bullets do not see that layer.
        ground.SetLayer(GameLayers.Debris);
        ground.Add(new BoxCollider2D { Size = new Vector2(Reach * 2, 0.5f) });
        Side(root, "left", -1);
        Side(root, "right", 1);
        return root;
    }

    private static void Side(SceneObject root, string side, int sign)
    {
        var x = ClassicLayout.MissX + (Depth / 2);
        Detector(root, side + " miss detector", new Vector2(sign * x, 0), new Vector2(Depth, 20));
        Detector(root, side + " floor miss detector", new Vector2(sign * Reach / 2, ClassicLayout.FeetY - 0.05f - (Depth / 2)), new Vector2(Reach, Depth));
    }

    private static void Detector(SceneObject root, string name, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        o.SetLayer(GameLayers.Miss);
        o.Add(new BoxCollider2D { Size = size, IsTrigger = true });
        o.Add(new MissDetector());
    }
}
