/*
 * Builds a still picture from sprites and one laser line, all under a single root object that
 * Build returns to its caller. Build lays the hallway strip first, then Gunman and Thug add their
 * pieces through Put, which makes one child object per sprite. The figures are placed from the
 * shared floor line and their own x constants, while sorting numbers decide what covers what, from
 * the wall at -20 to the laser dot at 7.
 */
using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// The controls screen's picture in the world: the gunman on the left with his laser on a thug
/// on the right, in a strip of hallway, as a floor looks the moment before the shot.
/// </summary>
internal static class ControlsPicture
{
    /// <summary>World height of the strip's floor line.</summary>
    public const float FloorLine = 1.35f;

    /// <summary>
    /// Moving either figure's x re-aims the arm and laser, since the angle is worked out from both.
    /// </summary>
    private const float GunmanX = -1.55f;
    private const float ThugX = 1.45f;

    public static readonly Color WallTint = Palette.C(46, 62, 84);

    public static SceneObject Build(ArtLibrary art)
    {
        var root = new SceneObject("controls picture");
        Put(root, "wall", art.HallwayWall, 0, FloorLine + 2.8f, WallTint, -20);
        Put(root, "carpet", art.HallwayFloor, 0, FloorLine, Palette.C(150, 150, 160), -18);
        Put(root, "skirting", art.FloorTrim, 0, FloorLine, Color.white, -17);
        Gunman(root, art);
        Thug(root, art);
        return root;
    }

    private static void Gunman(SceneObject root, ArtLibrary art)
    {
        Put(root, "gunman", art.GunmanBody, GunmanX, FloorLine, Color.white, 0);
        var shoulder = new Vector2(GunmanX + 0.28f, FloorLine + 1.19f);
        // This height must match the thug's head centre, set separately in Thug as hip + 0.9: both
        // come to 1.35 + 1.62 = 2.97.
        var target = new Vector2(ThugX, FloorLine + 1.62f);
        // From shoulder (-1.27, 2.54) to target (1.45, 2.97) the slope is 0.43 / 2.72, about 9
        // degrees.
        var angle = MathF.Atan2(target.Y - shoulder.Y, target.X - shoulder.X);
        var arm = Put(root, "gunman arm", art.GunmanArm, shoulder.X, shoulder.Y, Color.white, 2);
        arm.Transform.EulerZ = angle * 180 / MathF.PI;
        var (sin, cos) = MathF.SinCos(angle);
        // Turns the muzzle's offset from the shoulder, (0.89, 0.094) on a level arm, by the arm's
        // angle, so the laser starts near (-0.41, 2.77) and stays on the gun when the aim changes.
        var muzzle = shoulder + new Vector2((0.89f * cos) - (0.094f * sin), (0.89f * sin) + (0.094f * cos));
        var laser = new SceneObject("laser", root).Add(new LineRenderer { Width = 0.035f, Color = Palette.Laser.WithAlpha(0.85f), SortingOrder = 6 });
        laser.SetPosition(0, new Vector3(muzzle, 0));
        laser.SetPosition(1, new Vector3(target, 0));
        Put(root, "laser dot", art.LaserDot, target.X, target.Y, Color.white, 7);
    }

    private static void Thug(SceneObject root, ArtLibrary art)
    {
        var shirt = Palette.C(70, 130, 200);
        var trousers = Palette.C(54, 50, 60);
        var shoes = Palette.C(30, 26, 28);
        const float hip = FloorLine + 0.72f;
        Put(root, "thug leg back", art.ThugLeg, ThugX + 0.1f, hip, trousers, 1);
        Put(root, "thug leg front", art.ThugLeg, ThugX - 0.1f, hip, trousers, 3);
        Put(root, "thug shoe back", art.ThugShoe, ThugX + 0.06f, FloorLine + 0.06f, shoes, 1).FlipX = true;
        Put(root, "thug shoe front", art.ThugShoe, ThugX - 0.14f, FloorLine + 0.06f, shoes, 3).FlipX = true;
        Put(root, "thug arm back", art.ThugArm, ThugX + 0.34f, hip + 0.64f, shirt, 1);
        Put(root, "thug torso", art.ThugTorso, ThugX, hip + 0.34f, shirt, 2);
        Put(root, "thug arm front", art.ThugArm, ThugX - 0.34f, hip + 0.64f, shirt, 4);
        // Head, face and hair share this point, so face and hair sort at 5 to lie over the head at
        // 4.
        var head = new Vector2(ThugX, hip + 0.9f);
        Put(root, "thug head", art.ThugHead, head.X, head.Y, Color.white, 4).FlipX = true;
        Put(root, "thug face", art.FaceMad, head.X, head.Y, Color.white, 5).FlipX = true;
        Put(root, "thug hair", art.HairSprites[0], head.X, head.Y, Color.white, 5).FlipX = true;
    }

    /// <summary>
    /// Returns the renderer so that callers can still flip the sprite or turn its object.
    /// </summary>
    private static SpriteRenderer Put(SceneObject parent, string name, Sprite sprite, float x, float y, Color color, int sorting)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        return o.Add(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = sorting });
    }
}
