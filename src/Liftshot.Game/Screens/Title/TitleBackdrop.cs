using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Title;

/// <summary>
/// The title screen's picture in the world: a hotel lobby with the elevator standing open and
/// the gunman inside, breathing, sweeping his laser out across the hall while the lift's lamp
/// stutters now and then. The carpet runs on to the foot of the screen, under the menu.
/// </summary>
internal static class TitleBackdrop
{
    /// <summary>World height of the hallway floor line (the elevator's sill).</summary>
    public const float FloorLine = -0.3f;

    public static readonly Color WallTint = Palette.C(74, 58, 104);

    // He stands left of the lift's middle, so his gun stays inside the doorway as he sweeps.
    private const float StandX = -0.27f;

    private static readonly Vector3 Shoulder = new(StandX + 0.28f, FloorLine + 1.31f, 0);

    public static SceneObject Build(ArtLibrary art)
    {
        var root = new SceneObject("title picture");
        // The wall sprite's floor line is 2.8 units below its centre.
        Sprite(root, "wall", art.HallwayWall, 0, FloorLine + 2.8f, WallTint, -20);
        Sprite(root, "carpet", art.LobbyFloor, 0, FloorLine, Palette.C(150, 150, 160), -18);
        Sprite(root, "skirting", art.FloorTrim, 0, FloorLine, Color.white, -17);
        var back = Sprite(root, "elevator back", art.ElevatorBack, 0, FloorLine, Color.white, -10);
        var body = Sprite(root, "gunman", art.GunmanBody, StandX, FloorLine + 0.12f, Color.white, -6);
        var arm = Sprite(root, "gunman arm", art.GunmanArm, Shoulder.X, Shoulder.Y, Color.white, -5);
        Sprite(root, "elevator frame", art.ElevatorFrame, 0, FloorLine, Color.white, -2);
        Sweep(root, arm);
        root.Add(new Breathe { body = body.Transform, arm = arm.Transform, shoulderHeight = Shoulder.Y - body.Transform.Position.Y });
        root.Add(new LightFlicker { lit = [back, body, arm] });
        return root;
    }

    /// <summary>The laser from the muzzle out across the hall; it is drawn over the door frame, as it leaves the lift.</summary>
    private static void Sweep(SceneObject root, SpriteRenderer arm)
    {
        var muzzle = new SceneObject("muzzle", arm.Object);
        muzzle.Transform.LocalPosition = FloorLayout.Muzzle;
        var far = new SceneObject("laser end", arm.Object);
        far.Transform.LocalPosition = new Vector3(12, FloorLayout.Muzzle.Y, 0);
        var laser = new SceneObject("laser", root).Add(new LineRenderer { Width = 0.035f, Color = new Color(1, 0.1f, 0.1f, 0.85f), SortingOrder = -1 });
        root.Add(new IdleSweep { armGraphic = arm, laser = laser, muzzle = muzzle.Transform, target = far.Transform, fromAngle = -28, toAngle = 42 });
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, float x, float y, Color color, int sorting)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        return o.Add(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = sorting });
    }
}
