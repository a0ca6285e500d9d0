using System.Numerics;
using Liftshot.Content.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>
/// The title screen's picture in the world: a hallway with the elevator standing open and the
/// gunman waiting inside, arm down, before his first floor.
/// </summary>
internal static class TitleBackdrop
{
    /// <summary>World height of the hallway floor line (the elevator's sill).</summary>
    public const float FloorLine = -0.3f;

    public static readonly Color WallTint = Palette.C(74, 58, 104);

    public static SceneObject Build(ArtLibrary art)
    {
        var root = new SceneObject("title picture");
        // The wall sprite's floor line is 2.8 units below its centre.
        Sprite(root, "wall", art.HallwayWall, 0, FloorLine + 2.8f, WallTint, -20);
        Sprite(root, "carpet", art.HallwayFloor, 0, FloorLine, Palette.C(150, 150, 160), -18);
        Sprite(root, "skirting", art.FloorTrim, 0, FloorLine, Color.white, -17);
        Sprite(root, "elevator back", art.ElevatorBack, 0, FloorLine, Color.white, -10);
        Sprite(root, "gunman", art.GunmanBody, -0.05f, FloorLine + 0.12f, Color.white, -6);
        var arm = Sprite(root, "gunman arm", art.GunmanArm, 0.23f, FloorLine + 1.31f, Color.white, -5);
        arm.Transform.EulerZ = -70;
        Sprite(root, "elevator frame", art.ElevatorFrame, 0, FloorLine, Color.white, -2);
        return root;
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, float x, float y, Color color, int sorting)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        return o.Add(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = sorting });
    }
}
