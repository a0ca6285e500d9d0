using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// The gunman's figure on either floor: his body, and each gun arm turning about its shoulder
/// with the muzzle, the laser's far end and the laser itself, drawn where the arm first points.
/// </summary>
internal readonly record struct GunArm(SceneObject Arm, SpriteRenderer Picture, SceneObject Muzzle, SceneObject Target, LineRenderer Laser)
{
    /// <summary>The gunman standing with his feet at the height given, on the player layer.</summary>
    public static SceneObject Gunman(ArtLibrary art, float feetY, out SpriteRenderer body)
    {
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0, feetY, 0);
        player.SetLayer(GameLayers.Player);
        body = player.Add(new SpriteRenderer { Sprite = art.GunmanBody, SortingOrder = Sorting.Player });
        return player;
    }

    /// <summary>
    /// One arm named <paramref name="armName"/>, its other parts named after <paramref name="prefix"/>.
    /// The laser starts where the arm points, so a shot during the opening pause has a line to follow.
    /// </summary>
    public static GunArm Build(SceneObject player, ArtLibrary art, string armName, string prefix, Vector3 shoulder, float startAngle, bool laserShown)
    {
        var arm = new SceneObject(armName, player);
        arm.Transform.LocalPosition = shoulder;
        arm.Transform.LocalEulerZ = startAngle;
        var picture = arm.Add(new SpriteRenderer { Sprite = art.GunmanArm, SortingOrder = Sorting.Arm });
        var muzzle = new SceneObject(prefix + "muzzle", arm);
        muzzle.Transform.LocalPosition = FloorLayout.Muzzle;
        var target = new SceneObject(prefix + "gun target", arm);
        target.Transform.LocalPosition = FloorLayout.LaserEnd;

        var laserObject = new SceneObject(prefix + "laser", player);
        var laser = laserObject.Add(new LineRenderer { Width = 0.035f, Color = new Color(1, 0.1f, 0.1f, 0.85f), SortingOrder = Sorting.Laser, Enabled = laserShown });
        laser.SetPosition(0, muzzle.Transform.Position);
        laser.SetPosition(1, target.Transform.Position);

        player.Add(new ArmFlip { arm = arm.Transform });
        return new GunArm(arm, picture, muzzle, target, laser);
    }
}
