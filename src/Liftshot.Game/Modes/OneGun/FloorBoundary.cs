using System.Numerics;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// Walls just outside the view, a ceiling and the floor: a bullet that misses touches one of
/// them, and bodies come to rest on the floor.
/// </summary>
internal static class FloorBoundary
{
    private const float Thickness = 0.5f;

    public static SceneObject Build()
    {
        var root = new SceneObject("boundary");
        var w = FloorLayout.ViewHalfWidth;
        var h = FloorLayout.ViewHalfHeight;
        var half = Thickness / 2;
        Box(root, "left wall", "Wall", new Vector2(-w - half, 0), new Vector2(Thickness, (h * 2) + 2));
        Box(root, "right wall", "Wall", new Vector2(w + half, 0), new Vector2(Thickness, (h * 2) + 2));
        Box(root, "ceiling", "Wall", new Vector2(0, h + half), new Vector2((w * 2) + 2, Thickness));
        Box(root, "floor", "Ground", new Vector2(0, FloorLayout.FeetY - half), new Vector2((w * 2) + 2, Thickness));
        return root;
    }

    private static void Box(SceneObject parent, string name, string tag, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, parent) { Tag = tag };
        o.Transform.LocalPosition = new Vector3(centre, 0);
        o.SetLayer(GameLayers.Boundary);
        o.Add(new BoxCollider2D { Size = size });
    }
}
